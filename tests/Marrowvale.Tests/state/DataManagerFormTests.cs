/*
 * Fixes the exact text in which values are saved, the names of the keys and the export made by
 * GetSaveData. Existing saves depend on these forms, so a changed expectation here means that
 * older files may no longer read back. The nested types exist to cover enums, inheritance, fields,
 * properties and private members in one record.
 */
namespace Marrowvale.Tests.State;

public class DataManagerFormTests
{
    /// <summary>
    /// Saved by number, so the order of the members is part of the save form: Ring is 2.
    /// </summary>
    public enum Slot
    {
        Weapon,
        Armour,
        Ring,
    }

    public class Piece
    {
        public int id;
        public long uid;

        public int Count { get; set; }
    }

    /// <summary>
    /// Adds its own fields and properties to those of Piece, to show how the two levels are
    /// interleaved in the JSON.
    /// </summary>
    public class Worn : Piece
    {
        public string? name;
        public Slot slot;
        public bool broken;

        public string Owner { get; set; } = "";
        public Dictionary<string, int> Stats { get; set; } = [];
        public List<int> Gems { get; set; } = [];

        /// <summary>
        /// The two private members must not appear in the stored text; Peek merely reads them.
        /// </summary>
        string Secret { get; set; } = "hidden";
        int secret = 1;

        public int Peek() => Secret.Length + secret;
    }

    public static TheoryData<object, SaveDataType, string> Forms =>
        new()
        {
            // A text is stored as itself, whatever type the caller names.
            { "3", SaveDataType.OBJECT, "3" },
            { "阿青", SaveDataType.STRING, "阿青" },
            {
                new Dictionary<string, bool> { ["101"] = true },
                SaveDataType.OBJECT,
                "{\"101\":true}"
            },
            {
                new List<Piece> { new() { id = 2 } },
                SaveDataType.OBJECT,
                "[{\"Count\":0,\"id\":2,\"uid\":0}]"
            },
            {
                new Worn
                {
                    // The uid below is 2^53 + 1, which a double cannot hold. It would come back
                    // ending in 2 if numbers passed through floating point on the way.
                    id = 101002,
                    uid = 9_007_199_254_740_993,
                    Count = 2,
                    slot = Slot.Ring,
                    Owner = "青<衣>",
                    Stats = { ["atk"] = 5 },
                    Gems = [1, 2],
                },
                SaveDataType.OBJECT,
                // Properties, then fields; a base class's before its subclass's; enums as numbers, no white space.
                "{\"Count\":2,\"Owner\":\"青<衣>\",\"Stats\":{\"atk\":5},\"Gems\":[1,2],"
                    + "\"id\":101002,\"uid\":9007199254740993,\"name\":null,\"slot\":2,\"broken\":false}"
            },
        };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Values_are_stored_in_their_save_form(object value, SaveDataType type, string stored)
    {
        // Reading from the crashed file rather than through DataManager shows the raw committed
        // text under its full key.
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.PLAYER_DATA, value, type);
        DataManager.FlushAll();
        Assert.Equal(stored, game.Crash().GetString("1_1_nowArchivesStr_player_data"));
    }

    [Fact]
    public void A_record_reads_back_from_its_save_form()
    {
        using var game = new SaveStoreGame();
        var worn = new Worn
        {
            id = 7,
            Owner = "我",
            Stats = { ["def"] = 3 },
            slot = Slot.Armour,
        };
        DataManager.SetString(DataKey.PLAYER_DATA, worn, SaveDataType.OBJECT);
        DataManager.FlushAll();

        var read = DataManager.GetRecord<Worn>(DataKey.PLAYER_DATA)!;
        Assert.Equal((7, "我", 3, Slot.Armour), (read.id, read.Owner, read.Stats["def"], read.slot));
        // A key that was never written gives null and, as the next check shows, does not count as
        // damage.
        Assert.Null(DataManager.GetRecord<Worn>(DataKey.BAG_DATA));
        Assert.Null(DataManager.DamageNotice);
    }

    /// <summary>
    /// A null slot means the current one, here 1_1. An empty slot is taken as it is, which leaves
    /// the key starting with an underscore.
    /// </summary>
    [Theory]
    [InlineData("default_save_data", null, "1_1_nowArchivesStr_default_save_data")]
    [InlineData("story", "", "_nowArchivesStr_story")]
    [InlineData("story", "2_1", "2_1_nowArchivesStr_story")]
    public void Full_keys_carry_the_slot_text(string key, string? slot, string full) =>
        Assert.Equal(full, WithWorld(() => DataManager.getKey(key, slot)));

    [Fact]
    public void GetSaveData_lists_every_save_key_in_order_with_its_stored_text()
    {
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.LANGUAGE, "1", SaveDataType.STRING);
        DataManager.SetString(DataKey.GUIDE_DATA, "\"引导\"", SaveDataType.STRING);
        DataManager.FlushAll();

        using var json = System.Text.Json.JsonDocument.Parse(DataManager.GetSaveData());
        var pairs = json.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetString())).ToArray();
        // Names and order must both match the list; the count of 54 below has to be changed
        // whenever a key is added or removed.
        Assert.Equal(DataKey.SAVE_KEY_LIST, pairs.Select(p => p.Name));
        Assert.Equal(54, pairs.Length);
        Assert.Contains(("language", "1"), pairs);
        // The quotation marks are part of the value: stored texts are exported as strings and not
        // embedded as JSON.
        Assert.Contains(("guide_data", "\"引导\""), pairs);
        Assert.Equal("", pairs.Single(p => p.Name == "ad_data").Item2);
    }

    /// <summary>
    /// The game lives only while f runs, so f has to return a finished value and not a lazy one.
    /// </summary>
    static T WithWorld<T>(Func<T> f)
    {
        using var game = new SaveStoreGame(createStore: false);
        return f();
    }
}
