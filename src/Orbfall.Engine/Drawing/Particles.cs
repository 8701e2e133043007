/*
 * Keeps a list of thrown particles and works out each one's place, size and colour from its age
 * when it is painted. Animate compares how many particles each emitter should have thrown since
 * Play with how many it has, and throws the difference. Throw fixes a particle's random choices
 * once, and Paint only reads them, so nothing is stepped from frame to frame.
 */
using System.Runtime.InteropServices;

namespace Orbfall.Engine;

/// <summary>
/// Throws particles whenever its node becomes active.
/// A particle's flight is a formula of its age, so one that isn't drawn costs nothing.
/// </summary>
public sealed class Particles(params Emitter[] emitters) : Visual, IAnimated
{
    private readonly Sprite?[] _sprites = [.. emitters.Select(emitter => Run.Current.Assets.Sprite(emitter.Sprite))];
    /// <summary>
    /// Particles thrown per emitter since the last Play, by the same index as the emitters and
    /// sprites.
    /// </summary>
    private readonly int[] _thrown = new int[emitters.Length];
    private readonly List<Particle> _particles = [];
    private double _startedAt;
    private double _nextSweep;

    public bool PlaysOnEnable { get; init; } = true;
    public bool IsEmitting { get; private set; }

    /// <summary>Starts the emitters over; particles in flight fly on.</summary>
    public void Play()
    {
        Array.Clear(_thrown);
        (_startedAt, IsEmitting) = (Time.Elapsed, true);
    }

    /// <summary>Throws no more; particles in flight fly on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    public void Animate()
    {
        // Paint skips dead particles by age, so this sweep only keeps the list short and can run
        // four times a second.
        if (Time.Elapsed >= _nextSweep)
        {
            _particles.RemoveAll(static particle => particle.Age >= particle.Life);
            _nextSweep = Time.Elapsed + 0.25;
        }

        for (var i = 0; i < emitters.Length && IsEmitting; i++)
        {
            var time = Time.Elapsed - _startedAt - emitters[i].Delay;
            // The total owed so far, not this frame's share, so a slow frame is caught up. With
            // Burst 5, Rate 10 and Duration 2, 0.35 seconds gives 5 + 3 = 8, and from 2 seconds on
            // it stays 25.
            var due = time < 0 ? 0 : emitters[i].Burst + (int)(Math.Min(time, emitters[i].Duration) * emitters[i].Rate);
            for (; _thrown[i] < due; _thrown[i]++)
                Throw(emitters[i], _sprites[i]);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    internal override void Paint(in Painter painter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            if (particle.Age < particle.Life)
                Paint(painter, particle);
        }
    }

    private void Throw(Emitter emitter, Sprite? sprite)
    {
        if (sprite is null)
            return;
        var random = Run.Current.CosmeticRandom;
        var heading = Vectors.Heading(emitter.Direction.Draw(random));
        var scatter = emitter.Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        // Colors must hold at least one entry, or the index fails.
        _particles.Add(new Particle(
            emitter, sprite, Time.Elapsed, emitter.Life.Draw(random), Node.LocalToWorld,
            scatter + heading * emitter.Radius.Draw(random), heading * emitter.Speed.Draw(random),
            emitter.Size.Draw(random), emitter.Rotation.Draw(random), emitter.Spin.Draw(random),
            emitter.Colors[random.Next(emitter.Colors.Length)]));
    }

    private void Paint(in Painter painter, in Particle particle)
    {
        var (emitter, age) = (particle.Emitter, particle.Age);
        var share = age / particle.Life;
        var slowing = MathF.Exp(-emitter.Drag * age);
        var fall = new Vector2(0, -emitter.Gravity * age);
        // The integral of a speed that decays by drag; without drag that would divide by zero, so
        // it is plain speed times age.
        var travel = particle.Velocity * (emitter.Drag > 0 ? (1 - slowing) / emitter.Drag : age);
        // Fall is the speed gained by now, so half of it times age is the distance; drag doesn't
        // slow it.
        var position = particle.Start + travel + fall * age / 2;
        var heading = emitter.FacesTravel ? (particle.Velocity * slowing + fall).Angle() : 0;
        var angle = particle.Rotation + particle.Spin * age + heading;
        var width = particle.Size * float.Lerp(1, emitter.Growth, Ease.OutQuad.At(share));
        var size = particle.Sprite.Size * (width / particle.Sprite.Size.X);
        var color = (particle.Color * Color).Faded(Ramp(share, emitter.FadeIn) * Ramp(1 - share, emitter.FadeOut));

        // Staying behind uses the node's transform at the throw; otherwise particles in flight
        // move with the node.
        var space = emitter.StaysBehind
            ? Matrix3x2.CreateScale(painter.Pixel) * particle.Birthplace * painter.FromWorld
            : painter.FromLocal;
        var toScreen = Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) * Matrix3x2.CreateTranslation(position) * space;
        painter.Draw(particle.Sprite, Rect.Around(default, size), Rect.Unit, color, toScreen, emitter.Additive);

        // A span of 0 gives 1 without dividing; share 0.05 of span 0.2 gives 0.25.
        static float Ramp(float share, float span) => share < span ? share / span : 1;
    }

    private readonly record struct Particle(
        Emitter Emitter, Sprite Sprite, double BornAt, float Life, Matrix3x2 Birthplace,
        Vector2 Start, Vector2 Velocity, float Size, float Rotation, float Spin, Color Color)
    {
        /// <summary>
        /// Subtracted as doubles before narrowing, so ages stay fine-grained when the clock is
        /// large.
        /// </summary>
        public float Age => (float)(Time.Elapsed - BornAt);
    }
}
