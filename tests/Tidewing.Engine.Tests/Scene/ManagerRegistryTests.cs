/*
 * Checks the registry through which components of a scene are found by type. A Radar registers
 * itself on creation, looks itself up on its first run and unregisters on destruction; RadarScene
 * builds a scene with one and records each instance in a list, so a reload appends a second. Get
 * is for managers that must be there and throws when one is missing, while Find returns null.
 */
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Scene;

public sealed class ManagerRegistryTests
{
    private sealed class Radar : Component
    {
        public Radar? SeenAtFirstRun;

        protected internal override void WhenCreated() => Managers.Register(this);

        protected internal override void WhenFirstRuns() => SeenAtFirstRun = Managers.Get<Radar>();

        protected internal override void WhenDestroyed() => Managers.Unregister(this);
    }

    /// <summary>
    /// Never registered, so it serves as a type the registry does not know.
    /// </summary>
    private sealed class Sonar : Component;

    private static SceneFixture RadarScene(List<Radar> built) => new((_, roots) =>
    {
        var o = new SceneObject("radar");
        built.Add(o.AddComponent<Radar>());
        roots.Add(o);
    });

    [Fact]
    public void A_manager_is_found_from_its_first_run_until_it_is_destroyed()
    {
        List<Radar> built = [];
        using SceneFixture fixture = RadarScene(built);
        fixture.Frames(1);
        Radar radar = built[0];
        Assert.Same(radar, radar.SeenAtFirstRun);
        Assert.Same(radar, fixture.Runtime.Managers.Get<Radar>());

        fixture.Runtime.Destroy(radar.SceneObject);
        fixture.Frames(1);
        Assert.Null(fixture.Runtime.Managers.Find<Radar>());
    }

    [Fact]
    public void A_reload_leaves_only_the_new_scenes_manager_and_a_stale_one_cannot_unregister_it()
    {
        List<Radar> built = [];
        using SceneFixture fixture = RadarScene(built);
        fixture.Frames(1);
        fixture.Runtime.LoadSceneNow(0);
        fixture.Frames(1);
        Assert.Equal(2, built.Count);
        Assert.Same(built[1], fixture.Runtime.Managers.Get<Radar>());

        // Both radars have the same type, so removal has to compare the instance: going by type
        // alone would drop the new one.
        fixture.Runtime.Managers.Unregister(built[0]);
        Assert.Same(built[1], fixture.Runtime.Managers.Get<Radar>());
    }

    [Fact]
    public void Asking_for_a_manager_the_scene_lacks_names_it()
    {
        List<Radar> built = [];
        using SceneFixture fixture = RadarScene(built);
        var missing = Assert.Throws<InvalidOperationException>(() => fixture.Runtime.Managers.Get<Sonar>());
        Assert.Contains(nameof(Sonar), missing.Message);
        Assert.Null(fixture.Runtime.Managers.Find<Sonar>());
    }
}
