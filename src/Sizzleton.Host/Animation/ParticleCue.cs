using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>
/// A named burst of simple sprite particles ("coins", "sparkle"): each flies from the node's origin at a random
/// speed and angle, falls under gravity and fades out over its life. Particles live in the node's units and move
/// with it. With <see cref="Interval"/> set, bursts repeat until <see cref="Stop"/>.
/// </summary>
[Presentation]
public sealed class ParticleCue : Sprite
{
    private readonly List<Particle> particles = [];
    private float sinceBurst;

    public string CueName { get; set; } = string.Empty;

    public int BurstCount { get; set; } = 12;

    public float MinLifetime { get; set; } = 0.6f;

    public float MaxLifetime { get; set; } = 1f;

    /// <summary>Launch speed range in node units per second.</summary>
    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Launch directions, degrees counter-clockwise from +x (90 is straight up).</summary>
    public float MinAngle { get; set; }

    public float MaxAngle { get; set; } = 360f;

    /// <summary>Downward acceleration in node units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Alpha goes from 1 to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Seconds between bursts while playing; 0 plays one burst.</summary>
    public float Interval { get; set; }

    public IRandomSource Random { get; set; } = new SeededRandomSource(12345);

    public ParticleCue()
    {
        RestsUnseen = true;
    }

    /// <summary>True while bursts are still coming.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while bursts are coming or particles are still in flight.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int LiveParticles => particles.Count;

    public void Play()
    {
        IsEmitting = Interval > 0f;
        sinceBurst = 0f;
        Burst();
    }

    /// <summary>Stops further bursts; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            particles.Clear();
        }
    }

    // Particles nobody sees are dropped at once, so that bursts played unseen do not pile up.
    protected override void OnUpdateUnseen(float elapsedSeconds)
    {
        particles.Clear();
        RestsUnseen = true;
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        // Survivors slide down in one pass, keeping their drawing order, instead of shifting the tail per expiry.
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Age += elapsedSeconds;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity.Y -= Gravity * elapsedSeconds;
            particle.Position += particle.Velocity * elapsedSeconds;
            particles[kept++] = particle;
        }

        particles.RemoveRange(kept, particles.Count - kept);

        if (IsEmitting)
        {
            sinceBurst += elapsedSeconds;
            if (sinceBurst >= Interval)
            {
                sinceBurst -= Interval;
                Burst();
            }
        }
    }

    protected override void OnDisabled() => Stop(clear: true);

    protected internal override void Draw(in DrawContext context, DrawList list)
    {
        if (Texture == null)
        {
            return;
        }

        foreach (var particle in particles)
        {
            var alpha = FadeOut ? 1f - (particle.Age / particle.Lifetime) : 1f;
            var local = LocalBounds;
            ref var command = ref list.Add(DrawCommandKind.Quad);
            FillTexture(ref command, context);
            command.Color = command.Color.MultiplyAlpha(alpha);
            context.Place(ref command, new Rect(local.X + particle.Position.X, local.Y + particle.Position.Y, local.Width, local.Height), FlipX, FlipY);
        }
    }

    private void Burst()
    {
        RestsUnseen = false;
        for (var i = 0; i < BurstCount; i++)
        {
            var angle = Random.Range(MinAngle, MaxAngle) * (MathF.PI / 180f);
            var speed = Random.Range(MinSpeed, MaxSpeed);
            particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(0.01f, Random.Range(MinLifetime, MaxLifetime)),
            });
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
