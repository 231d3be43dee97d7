/*
 * Checks that WiringCheck.EmptyReferences names each reference left empty on a component by object
 * path, component and field. Each case starts from the same fully wired component on Root/Holder,
 * applies one change to it and compares the whole report with the expected lines. The nested types
 * give the check its shapes to walk: single references, a list, an array, a struct and two fields
 * whose attributes excuse them.
 */
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Scene;

public sealed class WiringCheckTests
{
    public struct Parts
    {
        public SceneObject? frame;
    }

    public sealed class Wired : Component
    {
        public SceneObject? target;
        public Template? spawned;
        public AudioClip? clip;
        public List<Component> helpers = [];
        public SceneObject?[] slots = [];
        public Parts parts;
        /// <summary>
        /// The text and the number list stay empty in every case, yet "everything filled" expects
        /// no report: only missing references count, not empty values.
        /// </summary>
        public string label = "";
        public List<int> counts = [];

        [Optional]
        public SceneObject? extra;

        [FilledAtRunTime]
        public List<SceneObject> seen = [];
    }

    public static TheoryData<string, Action<Wired>, string[]> Cases => new()
    {
        {
            "everything filled", w => { }, []
        },
        {
            "an empty field", w => w.target = null, ["Root/Holder › Wired.target is empty"]
        },
        {
            "an empty template and clip", w => { w.spawned = null; w.clip = null; },
            ["Root/Holder › Wired.spawned is empty", "Root/Holder › Wired.clip is empty"]
        },
        {
            "an empty required list", w => w.helpers.Clear(), ["Root/Holder › Wired.helpers is empty"]
        },
        {
            "a hole in an array", w => w.slots[1] = null, ["Root/Holder › Wired.slots[1] is empty"]
        },
        {
            "an empty field of a struct", w => w.parts.frame = null, ["Root/Holder › Wired.parts.frame is empty"]
        },
        {
            "the optional and run-time marks", w => { w.extra = null; w.seen.Clear(); }, []
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Empty_references_are_reported_by_path_component_and_field(string name, Action<Wired> change, string[] expected)
    {
        var root = new SceneObject("Root");
        var holder = new SceneObject("Holder");
        holder.SetParent(root);
        var other = new SceneObject("Other");
        Wired wired = holder.AddComponent<Wired>();
        wired.target = other;
        wired.spawned = new Template("Spawned", () => new SceneObject("Copy"));
        wired.clip = new AudioClip("Beep", [0f]);
        wired.helpers = [wired];
        // Two slots, so that the case with a hole at index 1 proves the report gives the index.
        wired.slots = [other, other];
        wired.parts = new Parts { frame = other };
        wired.extra = other;
        wired.seen = [other];

        change(wired);

        // Order counts here: with spawned and clip both empty, spawned must be reported first, as
        // it is declared.
        Assert.True(expected.SequenceEqual(WiringCheck.EmptyReferences([root, holder, other])), name);
    }
}
