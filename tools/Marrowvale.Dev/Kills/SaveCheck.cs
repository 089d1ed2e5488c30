using System.Text.Json;
using Marrowvale.Dev.Monkey;
using Marrowvale.Engine.Storage;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Kills;

/// <summary>
/// What a save left behind by a killed game must be: a file that opens as it is, whose records all read and agree
/// with each other, as one moment of the game, and that moment not long before the kill. Then the game itself starts
/// on it, reaches the village without an error or a damage notice, and what it holds passes the monkey's checks.
/// </summary>
static class SaveCheck
{
    /// <summary>Game seconds that the save may lag behind the last clock the game reported before it was killed.</summary>
    public const double MaxAgeSeconds = 3;

    const string Slot = "1_1";

    /// <summary>
    /// Null when the folder passes, else what is wrong. <paramref name="firstClock"/> and <paramref name="lastClock"/>
    /// are the first and the last game clock (Unix milliseconds) that the game reported while it kept the main record,
    /// both none when it died before; <paramref name="age"/> is then none too.
    /// </summary>
    public static string? Check(string folder, long? firstClock, long? lastClock, int seed, out double? age)
    {
        age = null;
        var aside = Directory.GetFiles(folder, "*damaged*");
        if (aside.Length > 0)
            return "a file was set aside before the save was opened: "
                + string.Join(", ", aside.Select(Path.GetFileName));
        string? fault;
        using (var save = SaveFile.Open(new DataFolder(folder), TimeProvider.System))
        {
            var status = save.OpenResult.Status;
            if (status == SaveOpenStatus.Created && lastClock == null)
                return null;
            if (status != SaveOpenStatus.Opened)
                return $"the save did not open as it was: {status} ({save.OpenResult.Reason})";
            fault = Records(save, firstClock, lastClock, ref age);
        }
        if (Directory.GetFiles(folder, "*damaged*").Length > 0)
            return "opening the save set a file aside";
        return fault ?? Play(folder, lastClock, seed);
    }

    static string Key(string key) => DataManager.getKey(key, Slot);

    static T? Read<T>(SaveFile save, string key, out string? fault)
        where T : class
    {
        fault = null;
        var text = save.GetString(Key(key));
        if (text.Length == 0)
            return null;
        try
        {
            return SaveJson.Read<T>(text) ?? throw new JsonException("null");
        }
        catch (JsonException e)
        {
            fault = $"the record {key} does not read: {e.Message}";
            return null;
        }
    }

    /// <summary>The records as they lie in the file, before any game code has touched them.</summary>
    static string? Records(SaveFile save, long? firstClock, long? lastClock, ref double? age)
    {
        var main = Read<DefaultSaveData>(save, DataKey.DEFAULT_SAVE_DATA, out var fault);
        if (fault != null)
            return fault;
        var bag = Read<Dictionary<string, BagData>>(save, DataKey.BAG_DATA, out fault);
        if (fault != null)
            return fault;
        var pieces = Read<List<BagData>>(save, DataKey.BAG_DATA_2, out fault);
        if (fault != null)
            return fault;
        var hero = Read<PlayerSave>(save, DataKey.PLAYER_DATA, out fault);
        if (fault != null)
            return fault;
        foreach (
            var key in new[]
            {
                DataKey.BUILDING_DATA,
                DataKey.CHAP_DATA,
                DataKey.MONSTER_BOOK_DATA,
                DataKey.TARGET_DATA,
            }
        )
        {
            var text = save.GetString(Key(key));
            if (text.Length == 0)
                continue;
            try
            {
                using var _ = JsonDocument.Parse(text);
            }
            catch (JsonException e)
            {
                return $"the record {key} does not read: {e.Message}";
            }
        }

        if (main == null)
            // A game killed within a few seconds of keeping its main record may not have written it yet.
            return lastClock - firstClock > MaxAgeSeconds * 1000
                ? "no main record, though the game had kept one for a while"
                : null;
        if (!long.TryParse(main.coin, out var coin) || coin < 0)
            return $"the main record holds the coins \"{main.coin}\"";
        if (!long.TryParse(main.jade, out var jade) || jade < 0)
            return $"the main record holds the jade \"{main.jade}\"";
        foreach (var (id, stack) in bag ?? [])
            if (stack.Num < 0)
                return $"the bag holds {stack.Num} of {id}";
        var uids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in pieces ?? [])
            if (!string.IsNullOrEmpty(piece.Uid) && !uids.Add(piece.Uid))
                return $"the piece {piece.Uid} is held twice";
        if (hero != null)
            foreach (
                var (slot, uid) in new[]
                {
                    ("weapon", hero.weaponUid),
                    ("armour", hero.armorUid),
                    ("accessory", hero.shipinUid),
                }
            )
                if (!string.IsNullOrEmpty(uid) && !uids.Contains(uid))
                    return $"the hero wears the {slot} {uid}, which the saved pieces do not hold";
        if (lastClock is { } last && main.lastOnline > 0)
        {
            age = (last - main.lastOnline * 1000L) / 1000.0;
            if (age > MaxAgeSeconds)
                return $"the save is {age:0.0} s of game time older than the last clock the game reported";
        }
        return null;
    }

    /// <summary>The game started on the folder, its clock a little after the kill, goes on into the village.</summary>
    static string? Play(string folder, long? lastClock, int seed)
    {
        var start = DateTimeOffset.FromUnixTimeMilliseconds(
            (lastClock ?? TestGame.DefaultStart.ToUnixTimeMilliseconds()) + 3000
        );
        try
        {
            using var game = TestGame.Launch(seed: seed, dataFolder: folder, start: start);
            GameStarts.EnterVillage(game);
            game.RunSeconds(1);
            return game.Do(() =>
                DataManager.DamageNotice is { } notice
                    ? "the game found the save damaged: " + notice
                    : MonkeyWatch.Amounts() ?? MonkeyWatch.Pieces() ?? Buildings()
            );
        }
        catch (Exception e) when (e is GameErrorException or TimeoutException or TapRefusedException)
        {
            return "the game on the saved folder failed: " + e.Message;
        }
    }

    static string? Buildings()
    {
        foreach (var (kind, list) in BuildingManager.Inst.GetBuildingMap())
        foreach (var building in list ?? [])
            if (BuildingManager.Inst.GetBuildingConfig(building.id) == null)
                return $"the village holds a building {building.id} of kind {kind} that the tables do not know";
        return null;
    }
}
