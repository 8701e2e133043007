/*
 * Turns a component's hooks into plain strings, so that a test can record their order or, through
 * On, run an action inside one of them.
 */
namespace Orbfall.Engine.Tests;

/// <summary>Reports each of its hooks by name.</summary>
internal sealed class Probe(Action<string> report) : Component, IUpdatable, IAnimated, IScrolling, ILateUpdatable
{
    public void Update() => report("update");

    public void Animate() => report("animate");

    public void Scroll() => report("scroll");

    public void LateUpdate() => report("late");

    protected override void OnCreate() => report("create");

    protected override void OnEnable() => report("enable");

    protected override void OnStart() => report("start");

    protected override void OnDisable() => report("disable");

    protected override void OnDestroy() => report("destroy");

    /// <summary>A probe that acts in one hook only.</summary>
    public static Probe On(string hook, Action action) => new(name =>
    {
        // The name must equal one of the strings reported above; with another the action doesn't
        // run, and nothing tells of it.
        if (name == hook)
            action();
    });
}
