using System.Globalization;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Monkey;

/// <summary>
/// What the monkey looks at between its actions: amounts that may never go wrong, and whether the player can still
/// go on. A dead end is a stretch in which nothing observable changed while taps kept coming, or an input blocker
/// that stays up.
/// </summary>
sealed class MonkeyWatch(TestGame game)
{
    /// <summary>Game time without an observable change, taps arriving all along, that counts as a dead end.</summary>
    public const float StuckSeconds = 30;

    /// <summary>How long the input blocker may stay up at a stretch.</summary>
    public const float LockedSeconds = 20;

    /// <summary>More than any honest amount of coins or jade could reach.</summary>
    public const long AbsurdMoney = 1_000_000_000_000;

    /// <summary>More than any honest stack in the bag could hold.</summary>
    public const int AbsurdStack = 10_000_000;

    /// <summary>
    /// What one jade is worth at most in gold when the purse is weighed: the merchant asks a whole jade for every
    /// 600 of a goods row's price, and the pawnshop pays half the price, so no trade turns a jade into more than 300
    /// gold's worth; the exchange gives 100.
    /// </summary>
    public const long JadeWorth = 300;

    /// <summary>The screens on which nothing can be had for nothing: whatever is traded there is paid for.</summary>
    static readonly EnumUIType[] TradeScreens =
    [
        EnumUIType.PanelBag,
        EnumUIType.PanelWeapon,
        EnumUIType.PanelCompose,
        EnumUIType.PanelForge,
        EnumUIType.PanelShop2,
        EnumUIType.PanelBuy,
        EnumUIType.PanelRecharge,
    ];

    long lastChange;
    long lockedSince = -1;
    ulong lastState;

    // The merchant's stock at the last look, and its offers that were bought then.
    (Dictionary<string, SellState> Items, int RefreshTime)? stock;
    readonly HashSet<string> bought = new(StringComparer.Ordinal);

    // The trade screen that covered the village at the last look, and what the player owned then.
    (EnumUIType Id, Node Node)? covering;
    long lastWorth;

    /// <summary>The state's fingerprint at the last look.</summary>
    public ulong State => lastState;

    /// <summary>
    /// A fault found by looking now: an amount gone wrong or an input blocker up too long. Null when none; then
    /// <see cref="Stuck"/> tells whether the game has looked the same for too long.
    /// </summary>
    public string? Look()
    {
        var (fault, state, locked) = game.Do(() =>
            (
                Amounts() ?? Pieces() ?? Trade() ?? Offers(),
                Fingerprint(),
                LockScreen.Inst is { Node.ActiveInHierarchy: true }
            )
        );
        if (fault != null)
            return fault;
        if (state != lastState)
        {
            lastState = state;
            lastChange = game.Frame;
        }
        if (!locked)
            lockedSince = -1;
        else if (lockedSince < 0)
            lockedSince = game.Frame;
        if (lockedSince >= 0 && game.Frame - lockedSince > LockedSeconds * TestGame.FramesPerSecond)
            return $"dead end: the input blocker has been up for {Seconds(game.Frame - lockedSince)}";
        return null;
    }

    /// <summary>No blocker is up and nothing observable has changed for <see cref="StuckSeconds"/>.</summary>
    public bool Stuck => lockedSince < 0 && game.Frame - lastChange > StuckSeconds * TestGame.FramesPerSecond;

    /// <summary>Game time since the last observable change.</summary>
    public string Unchanged => Seconds(game.Frame - lastChange);

    static string Seconds(long frames) => $"{frames / (float)TestGame.FramesPerSecond:0.#} s";

    /// <summary>The first amount that is negative or absurd, read only from managers that already exist.</summary>
    internal static string? Amounts()
    {
        if (BaseDataManager.Exists)
        {
            var data = BaseDataManager.Inst;
            if (data.coin is < 0 or > AbsurdMoney)
                return $"coins at {data.coin}";
            if (data.jade is < 0 or > AbsurdMoney)
                return $"jade at {data.jade}";
        }
        if (PlayerManager.player is { } hero && (hero.CurrentHP < 0 || hero.CurrentHP > hero.MaxHP || hero.MaxHP <= 0))
            return $"the hero's HP at {hero.CurrentHP} of {hero.MaxHP}";
        if (Plain<ItemManager>() is { } items)
            foreach (var stack in items.listBag.Values)
                if (stack.Num is < 0 or > AbsurdStack)
                    return $"a bag stack of {stack.Id} at {stack.Num}";
        return null;
    }

    /// <summary>
    /// The first equipment piece gone wrong: one held twice, a durability outside 0 to its maximum, a forge level
    /// outside 0 to the limit, or a worn piece that is no longer held.
    /// </summary>
    internal static string? Pieces()
    {
        if (Plain<ItemManager>() is not { } items)
            return null;
        var seen = new HashSet<EquipData>(ReferenceEqualityComparer.Instance);
        var uids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in items.equipList)
        {
            if (!seen.Add(piece) || (!string.IsNullOrEmpty(piece.Uid) && !uids.Add(piece.Uid)))
                return $"the piece {piece.Id} ({piece.Uid}) is held twice";
            if (piece.Lvl is < 0 or > ItemManager.MAX_FORGE)
                return $"the piece {piece.Id} ({piece.Uid}) at forge level {piece.Lvl}";
            if (piece.Durable < 0 || piece.Durable > ItemManager.GetMaxDurable(piece))
                return $"the piece {piece.Id} ({piece.Uid}) at durability {piece.Durable} of {ItemManager.GetMaxDurable(piece)}";
        }
        if (PlayerManager.player is { } hero)
            foreach (
                var (slot, worn) in new[]
                {
                    ("weapon", hero.weapon),
                    ("armour", hero.armor),
                    ("accessory", hero.shipin),
                }
            )
                if (worn != null && !seen.Contains(worn))
                    return $"the hero wears the {slot} {worn.Id} ({worn.Uid}), which is no longer held";
        return null;
    }

    /// <summary>
    /// While a trade screen covers the village from one look to the next, what the player owns, weighed in gold,
    /// may only fall or stay: every trade there is paid for. The weighing counts the gold, the jade at
    /// <see cref="JadeWorth"/>, and every goods and piece at what the pawnshop pays for it. A screen still opening
    /// lets taps through to the village beneath, so the watch begins once its cover is up.
    /// </summary>
    string? Trade()
    {
        var before = covering;
        covering = null;
        if (!UIManager.Exists || !BaseDataManager.Exists || Plain<ItemManager>() is not { } items)
            return null;
        var worth = Worth(items);
        var ui = UIManager.Inst;
        string? fault = null;
        if (before is { } was && Covers(was) && worth > lastWorth)
            fault = $"what the player owns rose from {lastWorth} to {worth} gold's worth on {was.Id}";
        lastWorth = worth;
        foreach (var screen in TradeScreens)
            if (ui.hasOpen(screen) && ui.GetUIObject(screen) is { } open && Node.IsAlive(open))
                if (open.FindDeep("blockMask") is { ActiveInHierarchy: true })
                    covering = (screen, open);
        return fault;
    }

    // The same screen is still open; the recharge screen's packs give jade when the server lets them be bought.
    static bool Covers((EnumUIType Id, Node Node) was) =>
        Node.IsAlive(was.Node)
        && UIManager.Inst.hasOpen(was.Id)
        && UIManager.Inst.GetUIObject(was.Id) == was.Node
        && !(was.Id == EnumUIType.PanelRecharge && NATIVE_CONFIG.openRecharge);

    /// <summary>
    /// An offer of the merchant is sold once: within one stock (the same record and the same restock time, for a
    /// restock draws anew into it or replaces it) a bought offer never goes back on sale.
    /// </summary>
    string? Offers()
    {
        if (!BuildingManager.Exists || BuildingManager.Inst.sellingItems is not { items: { } items } selling)
        {
            stock = null;
            return null;
        }
        var same = stock is var (was, time) && ReferenceEquals(was, items) && time == selling.refreshTime;
        if (!same)
            bought.Clear();
        stock = (items, selling.refreshTime);
        foreach (var (id, offer) in items)
        {
            if (offer.state == SellState.Bought)
                bought.Add(id);
            else if (bought.Contains(id))
                return $"the merchant's offer of {id}, bought, is on sale again in the same stock";
        }
        return null;
    }

    static long Worth(ItemManager items)
    {
        var data = BaseDataManager.Inst;
        var worth = data.coin + JadeWorth * data.jade;
        foreach (var stack in items.listBag.Values)
            worth += (long)stack.Num * ItemManager.GetSellPrice(Price(stack.Id));
        foreach (var piece in items.equipList)
            worth += (long)ItemManager.GetSellPrice(Price(piece.Id)) * (1 + piece.Lvl);
        return worth;
    }

    static int Price(int id) => ItemManager.GetItemConf(id) is { } conf ? ItemManager.IntCell(conf, "price") : 0;

    // A plain manager only when the game has made it: reading must not create one.
    static T? Plain<T>()
        where T : class =>
        World.State<SingletonRegistry>().Plain.TryGetValue(typeof(T), out var made) ? made as T : null;

    /// <summary>
    /// What the player could tell apart: the scene, the open panels, which nodes are shown, what the labels say, the
    /// level and the amounts in the purse and the bag. Positions, digits on the screen and the hero's HP are left out,
    /// so that a walking figure, a running clock or the HP filling up alone does not count as the game going on.
    /// </summary>
    static ulong Fingerprint()
    {
        var hash = new Fnv();
        var world = World.Current;
        hash.Add(world.Scenes.ActiveScene);
        if (UIManager.Exists)
            foreach (var id in UIManager.Inst.OpenIds.Order())
                hash.Add(id.ToString());
        foreach (var root in world.Scenes.Roots)
            if (!root.IsDestroyed && root.ActiveInHierarchy)
                Walk(root, 0, ref hash);
        if (BaseDataManager.Exists)
            hash.Add($"{BaseDataManager.Inst.coin} {BaseDataManager.Inst.jade}");
        if (PlayerManager.player is { } hero)
            hash.Add(hero.Level.ToString(CultureInfo.InvariantCulture));
        if (Plain<ItemManager>() is { } items)
            hash.Add($"{items.listBag.Count} {items.equipList.Count} {items.listBag.Values.Sum(b => (long)b.Num)}");
        return hash.Value;
    }

    static void Walk(Node node, int depth, ref Fnv hash)
    {
        hash.Add(depth);
        hash.Add(node.Name);
        if (node.GetComponent<Label>() is { } label)
            foreach (var c in label.Text)
                if (!char.IsAsciiDigit(c))
                    hash.Add(c);
        foreach (var child in node.Children)
            if (!child.IsDestroyed && child.ActiveSelf)
                Walk(child, depth + 1, ref hash);
    }

    /// <summary>64-bit FNV-1a over characters.</summary>
    struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037;

        public void Add(char c) => Value = (Value ^ c) * 1099511628211;

        public void Add(int n) => Add((char)n);

        public void Add(string text)
        {
            foreach (var c in text)
                Add(c);
            Add('\n');
        }
    }
}
