/*
 * Collects a stage's visible quads by walking its node tree, and sorts them by depth. Gather
 * refills the lists, Visit passes inherited state down, and Add lets a visual paint its quads and
 * records them as one run. Only runs are sorted; they find their quads by index, so quads stay in
 * painted order. Read the spans before the next Gather, which overwrites the lists.
 */
using System.Runtime.InteropServices;

namespace Orbfall.Engine;

/// <summary>Everything to draw in one frame, from back to front. This is all that a renderer sees of a run.</summary>
public sealed class DrawList
{
    private readonly List<Quad> _quads = [];
    private readonly List<QuadRun> _runs = [];
    private readonly List<long> _depths = [];
    private Matrix3x2? _worldView;
    private Matrix3x2? _interfaceView;

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(_runs);

    public ReadOnlySpan<Quad> QuadsOf(in QuadRun run) => CollectionsMarshal.AsSpan(_quads).Slice(run.First, run.Count);

    internal void Gather(Stage stage)
    {
        _quads.Clear();
        _runs.Clear();
        _depths.Clear();
        // Without a live world camera nothing outside the UI layer is drawn; the interface is
        // dropped only when its camera exists but isn't live.
        _worldView = stage.WorldCamera is { IsLive: true } camera ? camera.View : null;
        _interfaceView = stage.InterfaceCamera is { IsLive: false } ? null : Matrix3x2.Identity;
        Visit(stage.Root, DrawState.AtRoot(stage));
        CollectionsMarshal.AsSpan(_depths).Sort(CollectionsMarshal.AsSpan(_runs));
    }

    private void Visit(Node node, DrawState state)
    {
        // The state is a copy, so changes made here reach the children but not the siblings.
        state.Enter(node);
        if (state.IsCulled || state.Alpha <= 0)
            return;
        foreach (var component in node.Components)
        {
            if (component is Visual { IsLive: true, Color.A: > 0 } visual)
                Add(visual, state);
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, state);
        }
    }

    private void Add(Visual visual, in DrawState state)
    {
        if ((state.RenderLayer == RenderLayer.UI ? _interfaceView : _worldView) is not { } view)
            return;
        var first = _quads.Count;
        visual.Paint(new Painter(_quads, visual, state, view));
        if (_quads.Count == first)
            return;

        // The place in the tree goes into the low bits, which makes the sort stable.
        _depths.Add((long)state.DepthOf(visual) << 32 | (uint)_runs.Count);
        _runs.Add(new QuadRun(first, _quads.Count - first, state.Clip, visual.Mask, state.RenderLayer));
    }
}
