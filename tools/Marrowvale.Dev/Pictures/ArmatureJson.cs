/*
 * Builds the JSON tree of an armature in memory and writes it to disk. Bone and Slot return
 * finished objects for the caller to place in the armature, while Anim gathers key frames through
 * chained calls and hands them over as one object from Build. Save comes last and serialises the
 * assembled tree. Optional values left at their defaults are mostly omitted, so whatever reads the
 * result must take a missing offset or rotation as zero.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// The pieces an armature file is written from: bones, slots with their one picture, and animations of key frames
/// per bone and slot, with events. The figures and the monsters are both written with them.
/// </summary>
static class ArmatureJson
{
    /// <summary>
    /// The file name comes from the armature's own "name", so saving two armatures of one name into
    /// the same folder keeps only the later. The folder must already exist.
    /// </summary>
    internal static void Save(string dir, JsonObject arm) =>
        File.WriteAllText(
            Path.Combine(dir, (string)arm["name"]! + ".json"),
            arm.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n"
        );

    internal static JsonObject Bone(string name, string? parent, float x = 0, float y = 0, float rotation = 0)
    {
        var b = new JsonObject { ["name"] = name };
        if (parent != null)
            b["parent"] = parent;
        if (x != 0)
            b["x"] = x;
        if (y != 0)
            b["y"] = y;
        if (rotation != 0)
            b["rotation"] = rotation;
        return b;
    }

    /// <summary>
    /// The offset and rotation go on the display, not on the slot itself. The pivot is written even
    /// when zero, unlike the offset.
    /// </summary>
    internal static JsonObject Slot(
        string name,
        string bone,
        string display,
        string picture,
        float px,
        float py,
        float x = 0,
        float y = 0,
        float rotation = 0
    )
    {
        var d = new JsonObject
        {
            ["name"] = display,
            ["picture"] = picture,
            ["pivotX"] = px,
            ["pivotY"] = py,
        };
        if (x != 0)
            d["x"] = x;
        if (y != 0)
            d["y"] = y;
        if (rotation != 0)
            d["rotation"] = rotation;
        return new JsonObject
        {
            ["name"] = name,
            ["bone"] = bone,
            ["displays"] = new JsonArray(d),
        };
    }

    /// <summary>Keys of one value: (time, value) pairs, eased in and out like breathing unless a curve is given.</summary>
    static JsonArray Keys(string curve, params float[] tv)
    {
        var a = new JsonArray();
        // Steps by pairs: 0, 5, 1, 10 gives value 5 at time 0 and 10 at time 1. An odd count
        // throws on the missing value.
        for (int i = 0; i < tv.Length; i += 2)
            a.Add(
                new JsonObject
                {
                    ["time"] = tv[i],
                    ["value"] = tv[i + 1],
                    ["curve"] = curve,
                }
            );
        return a;
    }

    /// <summary>Keys of two values: (time, x, y) triples.</summary>
    static JsonArray Keys2(string curve, params float[] txy)
    {
        var a = new JsonArray();
        for (int i = 0; i < txy.Length; i += 3)
            a.Add(
                new JsonObject
                {
                    ["time"] = txy[i],
                    ["x"] = txy[i + 1],
                    ["y"] = txy[i + 2],
                    ["curve"] = curve,
                }
            );
        return a;
    }

    internal sealed class Anim(string name, float duration, int playTimes = 1)
    {
        readonly JsonObject bones = [];
        readonly JsonObject slots = [];
        readonly JsonArray events = [];

        /// <summary>
        /// Finds or creates the bone's entry, so that rotation, movement and scale of one bone
        /// share an object. Repeating the same kind for a bone replaces its earlier keys.
        /// </summary>
        JsonObject Line(string bone) => (JsonObject)(bones[bone] ??= new JsonObject());

        public Anim Rotate(string bone, string curve, params float[] tv)
        {
            Line(bone)["rotate"] = Keys(curve, tv);
            return this;
        }

        public Anim Move(string bone, string curve, params float[] txy)
        {
            Line(bone)["translate"] = Keys2(curve, txy);
            return this;
        }

        public Anim Scale(string bone, string curve, params float[] txy)
        {
            Line(bone)["scale"] = Keys2(curve, txy);
            return this;
        }

        public Anim Tint(IEnumerable<string> slotNames, params (float Time, string Color)[] keys)
        {
            foreach (var s in slotNames)
            {
                // A fresh array for each slot, because a JSON node can have only one parent.
                var a = new JsonArray();
                foreach (var (t, c) in keys)
                    a.Add(new JsonObject { ["time"] = t, ["color"] = c });
                slots[s] = new JsonObject { ["color"] = a };
            }
            return this;
        }

        public Anim Event(float time, string name, string? text = null)
        {
            var e = new JsonObject { ["time"] = time, ["name"] = name };
            if (text != null)
                e["text"] = text;
            // Events stay in the order of the calls; nothing sorts them by time.
            events.Add(e);
            return this;
        }

        /// <summary>
        /// Call once per animation: the gathered nodes become children of the result, and a second
        /// call would throw because they already have a parent.
        /// </summary>
        public JsonObject Build()
        {
            var o = new JsonObject
            {
                ["name"] = name,
                ["duration"] = duration,
                ["playTimes"] = playTimes,
                ["bones"] = bones,
            };
            if (slots.Count > 0)
                o["slots"] = slots;
            if (events.Count > 0)
                o["events"] = events;
            return o;
        }
    }
}
