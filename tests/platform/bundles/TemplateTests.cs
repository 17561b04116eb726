/*
 * Saves JSON templates as bundles in the packaged folder, loads them by name and checks the
 * objects that come out. Load writes the "tower" bundle, which depends on the "shared" bundle made
 * by the constructor, and returns the template or null. TemplateProbe stands in the JSON as a
 * behaviour and records in OnCreate what it could see at that moment, which lets the tests judge
 * the order of binding and hooks. A scene file goes through the same format.
 */
using System.Numerics;
using Platform;
using Platform.Bundles;
using Platform.Scene;
using TestSupport;

namespace PlatformTests.Bundles;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// "Arm/Hand" leads down from the root and "../.." leads from the hand back up to it, so the
    /// two probes point at each other. The note names an asset in another bundle. Trailing commas
    /// are part of what the reader must accept.
    /// </summary>
    private const string Tower = """
        {
          "position": [1, 2],
          "behaviours": [{
            "type": "TemplateProbe", "note": "@shared.bin:note", "friend": "Arm/Hand", "tint": "#ff0000",
            "steps": [{ "day": "Friday", "offset": [1, 2, 3] }],
          }],
          "children": [{
            "name": "Arm", "scale": [2, 2],
            "children": [
              { "name": "Hand", "active": false, "behaviours": [{ "type": "TemplateProbe", "friend": "../.." }] }
            ]
          }]
        }
        """;

    private readonly TestRuntime _runtime = new();

    public TemplateTests()
    {
        // The JSON names behaviours by type name, so the assembly has to be registered before a
        // template that uses them is loaded.
        BehaviourTypes.Register(typeof(TemplateProbe).Assembly);
        Save(new BundleWriter("shared.bin").Add("note", RawAsset.Kind, "hello"));
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Each_copy_is_bound_to_its_own_objects_before_its_hooks_run_even_after_the_bundles_are_gone()
    {
        Template template = Assert.IsType<Template>(Load(Tower));
        // Both bundles are closed before anything is instantiated, so the copies can rely only on
        // what the template itself holds.
        PackagedResources.Open("tower")?.Unload(withAssets: false);
        PackagedResources.Open("shared")?.Unload(withAssets: false);

        SceneObject[] copies = [template.Instantiate(), template.Instantiate()];

        Assert.All(copies, copy =>
        {
            var probe = Assert.IsType<TemplateProbe>(copy.Get<TemplateProbe>());
            // The JSON gives no name for the root, so it takes that of the asset, and the missing
            // third coordinate becomes 0.
            Assert.Equal(("tower", new Vector3(1, 2, 0)), (copy.Name, copy.Transform.Position));
            Assert.Equal("hello", probe.NoteAtCreation);
            Assert.Equal(Color.Red, probe.Tint);
            Assert.Equal([new Step { Day = DayOfWeek.Friday, Offset = new Vector3(1, 2, 3) }], probe.Steps);
            // Going to the friend and back must end at the same probe. A link into the prototype
            // or the other copy would break this.
            Assert.Same(probe, probe.Friend?.Friend);
            // The arm's scale [2, 2] gets 1 for the missing depth, and the hand inherits it.
            Assert.Equal(new Vector3(2, 2, 1), probe.Friend?.Transform.WorldScale);
            Assert.False(probe.Friend?.IsRunning);
        });
    }

    [Fact]
    public void The_prototype_can_be_read_but_is_not_in_the_scene()
    {
        TemplateProbe? probe = Load(Tower)?.Prototype.Get<TemplateProbe>();
        _runtime.Step();

        Assert.Equal(Color.Red, probe?.Tint);
        // The tint shows that properties are bound on the prototype, while the null note shows
        // that OnCreate has not run there, even after a step.
        Assert.Null(probe?.NoteAtCreation);
        Assert.Empty(_runtime.Runtime.Scene.Roots);
    }

    [Theory]
    [InlineData("""{ "postion": [1, 2] }""", "postion")]
    [InlineData("""{ "behaviours": [{ "type": "Nonesuch" }] }""", "Nonesuch")]
    [InlineData("""{ "behaviours": [{ "type": "TemplateProbe", "tnit": 1 }] }""", "tnit")]
    [InlineData("""{ "behaviours": [{ "type": "TemplateProbe", "friend": "Leg" }] }""", "Leg")]
    [InlineData("""{ "behaviours": [{ "type": "TemplateProbe", "note": "@lost" }] }""", "@lost")]
    [InlineData("""{ "behaviours": [{ "type": "TemplateProbe", "steps": [{ "offset": "far" }] }] }""", "steps: offset")]
    public void A_faulty_template_is_named_with_its_fault_and_leaves_nothing_behind(string json, string fault)
    {
        Assert.Null(Load(json));

        // One fault must give exactly one log entry, which names both the bundle file and the
        // offending part so that an author can find it.
        string error = Assert.Single(_runtime.Log.Errors);
        Assert.Contains("tower.bin", error);
        Assert.Contains(fault, error);
        Assert.Empty(_runtime.Runtime.Scene.Roots);
    }

    [Fact]
    public void A_scene_replaces_all_but_the_survivors_and_its_hooks_find_the_later_objects()
    {
        Save(new BundleWriter("scenes/start.bin").Add("Start", Template.Kind, """
            { "children": [{ "name": "First", "behaviours": [{ "type": "TemplateProbe" }] }, { "name": "Last" }] }
            """));
        // Constructing an object is enough to put it into the scene, so neither reference is kept.
        _ = new SceneObject("Old");
        _ = new SceneObject("Survivor") { SurvivesSceneLoads = true };

        Scenes.Load("Start");
        _runtime.Step();

        Assert.Equal(["Survivor", "First", "Last"], _runtime.Runtime.Scene.Roots.Select(root => root.Name));
        // "Last" follows "First" in the file, so the probe can find it only if the whole scene
        // exists before the hooks run.
        Assert.True(SceneObject.FindBehaviour<TemplateProbe>()?.FoundLast);
    }

    /// <summary>
    /// Overwrites the bundle on each call and asks for "Tower" although the asset is "tower", so
    /// lookup must ignore case.
    /// </summary>
    private Template? Load(string json)
    {
        Save(new BundleWriter("tower.bin") { Dependencies = ["shared.bin"] }.Add("tower", Template.Kind, json));
        return PackagedResources.Load<Template>("Tower");
    }

    private static void Save(BundleWriter bundle) => bundle.Save(Path.Join(Folders.Packaged, PackagedResources.Folder));

    /// <summary>
    /// A record struct compares by value, which the comparison of the step lists depends on.
    /// </summary>
    private record struct Step(DayOfWeek Day, Vector3 Offset);

    private sealed class TemplateProbe : Behaviour
    {
        public TemplateProbe? Friend { get; set; }

        public Color Tint { get; set; }

        public List<Step> Steps { get; set; } = [];

        public string? NoteAtCreation { get; private set; }

        public bool FoundLast { get; private set; }

        /// <summary>
        /// Private, yet still set from the JSON. The tests read it through NoteAtCreation, which
        /// also proves that it was set in time.
        /// </summary>
        private RawAsset? Note { get; set; }

        /// <summary>
        /// Runs for the hand's probe only once that object is active, which the tower template does
        /// not make it.
        /// </summary>
        protected override void OnCreate() =>
            (NoteAtCreation, FoundLast) = (Note?.Text, SceneObject.Find("Last") != null);
    }
}
