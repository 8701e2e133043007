/*
 * Wraps the nodes of a pooled effect and runs its clock. ParticleMgr calls Init for each play,
 * which builds the nodes if there are none, resets their placement, switches them on and registers
 * for updates. Update hands the object back to its pool once its time is up, and OnClear switches
 * the nodes off and ends the updates.
 */
namespace Orbfall.Game;

/// <summary>One reusable effect. It builds its template on its first play and keeps the nodes for all later ones.</summary>
internal sealed class ParticleObject : IObjectPoolNode, IUpdate
{
    private ClipPlayer[] _players = [];
    private float _time;
    private double _startTime;

    public string ResName { get; private set; } = "";
    public Node Trans { get; private set; } = null!;

    public bool Init(string resName, Vector2 initPos, float time, bool userParticleRoot)
    {
        // The flag counts only while building; later plays find the node where OnClear left it.
        if (Trans is null && !Build(resName, userParticleRoot))
            return false;

        (ResName, _time, _startTime) = (resName, time, Time.Elapsed);
        (Trans!.LocalPosition, Trans.Rotation, Trans.Scale) = (initPos, 0, Vector2.One);

        // Emitters start and trails forget by themselves whenever their node is switched on.
        Trans.Active = true;
        foreach (var player in _players)
            player.Reset();
        ProcessCtrl.Instance.AddUpdate(this, 2);
        return true;
    }

    public void Update()
    {
        if (_time > 0 && (float)(Time.Elapsed - _startTime) >= _time)
            ParticleMgr.Instance.Recycle(this);
    }

    public override void OnClear()
    {
        Trans.Active = false;
        if (GameRef.Instance.ParticleRoot is { } root)
            Trans.SetParent(root, keepWorldPlacement: false);
        _time = 0;
        ProcessCtrl.Instance.RemoveUpdate(this);
    }

    /// <summary>
    /// On either failure Trans stays null, so the next Init tries to build again.
    /// </summary>
    private bool Build(string resName, bool useParticleRoot)
    {
        if (GameRef.Instance.ParticleRoot is not { } root)
        {
            ZLog.e("ParticleObject.Init failed resName {0}, particle_root is null", resName);
            return false;
        }

        if (GameRef.Create(resName, useParticleRoot ? root : Run.Current.Stage.Scene) is not { } effect)
        {
            ZLog.e("ParticleObject.Init failed , resName {0}", resName);
            return false;
        }

        // A layer that the template chose itself is kept; only an unset one becomes Particle.
        effect.GetOrAdd<SortingGroup>().Layer ??= SortingLayer.Particle;
        (Trans, _players) = (effect, effect.GetComponentsInChildren<ClipPlayer>());
        return true;
    }
}
