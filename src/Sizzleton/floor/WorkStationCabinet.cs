using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The cabinet at the end of a line: it holds the burger value the workers brought until the elevator takes it, shows
/// it as a number and as up to three piles of packed burgers, and opens its glass while the elevator loads.
/// </summary>
public sealed class WorkStationCabinet : Component
{
    public const string ValueTextPath = "Text_Value";
    public const string GlassPath = "Glass";
    public const string ParticlePath = "Particle";
    public const string PilesPath = "Piles";
    public const string GlassOpenCue = "Glass_Open";
    public const string GlassCloseCue = "Glass_Close";

    public const float BurgerPosX = 0.18f;
    public static readonly float[] BurgerPosY = [-0.35f, 0.03f, 0.44f];

    /// <summary>More than this many burgers' worth shows the second pile, more than the next the third.</summary>
    private static readonly int[] PileThresholds = [0, 5, 15];

    private const float CloseDelay = 0.3f;
    private const float PileWidth = 0.6f;
    private const float PileHeight = 0.48f;

    private readonly Node?[] piles = new Node?[BurgerPosY.Length];
    private readonly List<(double At, BigInteger Value)> recent = [];
    private readonly ShownAmount valueText = new();

    // What the cabinet holds changes in place at every burger and every load, as do the figures worked out from it.
    private readonly AmountCell held = new();
    private readonly AmountCell left = new();
    private readonly AmountCell taken = new();
    private readonly AmountCell shownValue = new();
    private float closeCountdown = -1f;
    private BigInteger? pileLimitsPrice;
    private BigInteger[]? pileLimits;
    private TimedTransfer? draining;
    private double drainShownAt;

    // The count changes at every burger and every load: its label is found once and makes its text only when read.
    private Label? valueLabel;

    /// <summary>What the cabinet holds, and keeps in the save, until a load from it ends.</summary>
    public BigInteger Value => held.ToBigInteger();

    /// <summary>What the cabinet holds, changing as it fills and empties: to be read, never kept or changed.</summary>
    public AmountCell Held => held;

    /// <summary>The elevator's load from this cabinet under way, which takes its amount as it ends.</summary>
    public TimedTransfer? Draining
    {
        get => draining;
        set
        {
            var ended = draining is not null && value is null;
            draining = value;
            drainShownAt = double.NegativeInfinity;
            if (ended)
            {
                Show(held);
            }
        }
    }

    /// <summary>What the cabinet holds less what the load under way has taken on board so far.</summary>
    public BigInteger Remaining
    {
        get
        {
            if (draining is not { } load)
            {
                return Value;
            }

            load.MovedBy(GameEntry.Time.Time, taken);
            left.Set(held);
            left.Subtract(taken);
            left.ClampAtZero();
            return left.ToBigInteger();
        }
    }

    /// <summary>The line's level: a pile stands for a number of its burgers.</summary>
    public DRBurgerLevel? BurgerLevel { get; set; }

    public bool ParticlePlaying { get; private set; }

    /// <summary>Whether pile i shows now (a pile never made does not).</summary>
    public bool IsPileShown(int index) => piles[index] is { ActiveSelf: true };

    /// <summary>Adds burger value; <paramref name="at"/>, when given, is the game time it arrived within the frame.</summary>
    public void AddValue(BigInteger value, double? at = null)
    {
        if (at is { } moment)
        {
            // Arrivals come in the order they happened, near enough: the stale ones are at the front.
            var horizon = GameEntry.Time.Time - RecentSeconds();
            var stale = 0;
            while (stale < recent.Count && recent[stale].At < horizon)
            {
                stale++;
            }

            recent.RemoveRange(0, stale);
            recent.Add((moment, value));
        }

        held.Add(value);
        UpdateValue();
    }

    /// <summary>
    /// What the cabinet held at <paramref name="moment"/>: the burgers that arrived later in the same long frame are
    /// not there yet, so an elevator stopping early in the frame commits to what it would have found then.
    /// </summary>
    public BigInteger ValueAsOf(double moment)
    {
        left.Set(held);
        foreach (var (at, amount) in recent)
        {
            if (at > moment)
            {
                left.Subtract(amount);
            }
        }

        left.ClampAtZero();
        return left.ToBigInteger();
    }

    public void TakeValue(BigInteger value)
    {
        held.Subtract(value);
        UpdateValue();
    }

    public void ClearValue()
    {
        recent.Clear();
        draining = null;
        held.SetZero();
        UpdateValue();
    }

    // Arrivals are dated only as far back as a stop can be from the frame that reads the cabinet: this frame and the last.
    private static double RecentSeconds() => 2 * Math.Max(GameEntry.Time.DeltaTime, 0f);

    public void PlayParticleEffect()
    {
        closeCountdown = -1f;
        if (ParticlePlaying)
        {
            return;
        }

        ParticlePlaying = true;
        RestartGlass(GlassOpenCue);
        Particles?.Play();
    }

    /// <summary>The glass closes a moment after the last burger leaves, so a short load does not flicker it.</summary>
    public void StopParticleEffect()
    {
        if (ParticlePlaying && closeCountdown < 0f)
        {
            closeCountdown = CloseDelay;
        }
    }

    /// <summary>Forgets the piles and puts the glass back, for a station going off the floor.</summary>
    public void Reset()
    {
        for (var i = 0; i < piles.Length; i++)
        {
            piles[i]?.Destroy();
            piles[i] = null;
        }

        closeCountdown = -1f;
        ParticlePlaying = false;
        draining = null;
        Particles?.Stop(clear: true);
        if (Node.Find(GlassPath) is { } glass)
        {
            ValueAnimationExtension.RewindAllValueAnimations(glass, includeInactive: true);
        }
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (closeCountdown < 0f)
        {
            return;
        }

        closeCountdown -= elapsedSeconds;
        if (closeCountdown <= 0f)
        {
            closeCountdown = -1f;
            ParticlePlaying = false;
            RestartGlass(GlassCloseCue);
            Particles?.Stop();
        }
    }

    protected override void OnAttached() => Node.GetOrAddComponent<TransferGlide>().Show = ShowDrainAt;

    private ParticleCue? Particles => Node.Find(ParticlePath)?.GetComponent<ParticleCue>();

    /// <summary>Shows what is left while a load empties the cabinet, a few times a second.</summary>
    private void ShowDrainAt(double time)
    {
        if (draining is not { } load || time < drainShownAt + TransferGlide.CountRefreshSeconds)
        {
            return;
        }

        drainShownAt = time;
        taken.Set(load.Amount);
        taken.Multiply(load.ShareAt(time));
        left.Set(held);
        left.Subtract(taken);
        left.ClampAtZero();
        Show(left);
    }

    private void RestartGlass(string cue)
    {
        if (Node.Find(GlassPath) is { } glass)
        {
            ValueAnimationExtension.RestartValueAnimationById(glass, cue);
        }
    }

    private void UpdateValue()
    {
        if (draining is null)
        {
            Show(held);
        }
        else
        {
            // A burger that comes in while a load empties the cabinet shows on what is left at once.
            drainShownAt = double.NegativeInfinity;
        }
    }

    private void Show(AmountCell value)
    {
        shownValue.Set(value);
        if (valueLabel is not { IsAttached: true } known || !ReferenceEquals(known.Node.Parent, Node))
        {
            valueLabel = Node.Find(ValueTextPath)?.GetComponent<Label>();
            valueLabel?.ShowLive(() => valueText.CharsOf(shownValue));
        }

        if (!value.IsPositive)
        {
            foreach (var pile in piles)
            {
                pile?.SetActive(false);
            }

            return;
        }

        var limits = PileLimits(BurgerLevel?.Price);
        for (var i = 0; i < piles.Length; i++)
        {
            var shown = i == 0 || (limits is not null && value.CompareTo(limits[i]) >= 0);
            if (shown)
            {
                Pile(i).SetActive(true);
            }
            else
            {
                piles[i]?.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The least value that shows each pile: more than t burgers' worth is at least (t + 1) prices, as whole burgers
    /// count. Worked out once per price, since a cabinet fills at every burger; null without a price.
    /// </summary>
    private BigInteger[]? PileLimits(BigInteger? price)
    {
        if (price is null || price <= BigInteger.Zero)
        {
            return null;
        }

        if (!ReferenceEquals(price, pileLimitsPrice))
        {
            pileLimitsPrice = price;
            pileLimits = LimitsFor(price);
        }

        return pileLimits;
    }

    // Apart from the lookup: a lambda capturing the price would otherwise be allocated at every call, cached or not.
    private static BigInteger[] LimitsFor(BigInteger price) => [.. PileThresholds.Select(threshold => price * (threshold + 1L))];

    private Node Pile(int index)
    {
        if (piles[index] is { IsDestroyed: false } pile)
        {
            return pile;
        }

        var parent = Node.Find(PilesPath) ?? Node;
        var sprite = parent.Sprite("Buger_Packed_" + index, TexturePaths.Burger.Packed, at: new(BurgerPosX, BurgerPosY[index]), size: new(PileWidth, PileHeight));
        piles[index] = sprite.Node;
        return sprite.Node;
    }
}
