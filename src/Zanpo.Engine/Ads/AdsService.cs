namespace Zanpo.Engine.Ads;

/// <summary>
/// Interstitial advertisements for one host. <see cref="IsReady"/> follows the mode (always by
/// default, so a home button gated on an ad never traps the player), unless a script forces it.
/// <see cref="Show"/> puts up an <see cref="Interstitial"/>; game time keeps running while it is up,
/// but the pointer belongs to the card (<see cref="BlocksInput"/>): the interface's routing hands
/// it every press, closes the card through <see cref="TryCloseAt"/>, and keeps that press's
/// release from the game too. The card's countdown runs on
/// unscaled host time, so a paused game still lets it close.
/// </summary>
public sealed class AdsService : HostService
{
    /// <summary>The identifier used until settings give one; it names no real game.</summary>
    public const string PlaceholderGameId = "0000000";

    private float? lastShownAt;
    private bool warnedUninitialised;

    /// <summary>The ads game identifier, from the settings.</summary>
    public string GameId { get; private set; } = PlaceholderGameId;

    public bool IsInitialized { get; private set; }

    public AdsMode Mode { get; set; } = AdsMode.Always;

    /// <summary>A script's override of readiness: true ready, false never, null follows <see cref="Mode"/>.</summary>
    public bool? ForcedReady { get; private set; }

    /// <summary>Under a script: a card closes by itself after one frame, so the next tap reaches the game.</summary>
    public bool AutoClose { get; set; }

    /// <summary>The card shown now, or null.</summary>
    public Interstitial? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>While true the game's pointer input must not reach the game (it is the card's).</summary>
    public bool BlocksInput => IsShowing;

    /// <summary>Interstitials shown by this host so far.</summary>
    public int ShownCount { get; private set; }

    /// <summary>The words on the cards shown from now on; the game gives its own at set-up.</summary>
    public InterstitialWords Words { get; set; } = InterstitialWords.Plain;

    /// <summary>The log line written when an ad is ready (<see cref="CheckReadyAndLog"/>); the game gives its own at set-up.</summary>
    public string ReadyLogLine { get; set; } = "ads: ready";

    /// <summary>Seconds a new card waits before it may be closed.</summary>
    public float CountdownSeconds { get; set; } = Interstitial.DefaultCountdownSeconds;

    /// <summary>Raised when a card closes (by the player or by itself under a script).</summary>
    public event Action<Interstitial>? Closed;

    /// <summary>Takes the game identifier from the settings; an empty one keeps the placeholder.</summary>
    public void Initialize(string gameId)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Host.Log.Warn($"ads: no game id given; using the placeholder {PlaceholderGameId}");
            gameId = PlaceholderGameId;
        }
        GameId = gameId.Trim();
        IsInitialized = true;
        Host.Log.Info($"ads: initialised for game id {GameId} (ready: {Mode})");
    }

    /// <summary>Forces readiness (a script's <c>ads ready</c> / <c>ads none</c>); null goes back to the mode.</summary>
    public void ForceReady(bool? ready) => ForcedReady = ready;

    /// <summary>Whether <see cref="Show"/> would put up a card now. Never while one is up.</summary>
    public bool IsReady()
    {
        if (IsShowing) return false;
        if (ForcedReady is bool forced) return forced;
        return Mode.Readiness switch
        {
            AdsReadiness.Never => false,
            AdsReadiness.Cooldown => lastShownAt is not float at || Host.Time.UnscaledTime - at >= Mode.CooldownSeconds - 1e-4f,
            _ => true,
        };
    }

    /// <summary>As <see cref="IsReady"/>, logging <see cref="ReadyLogLine"/> when ready (the games log it where they ask).</summary>
    public bool CheckReadyAndLog()
    {
        bool ready = IsReady();
        if (ready) Host.Log.Info(ReadyLogLine);
        return ready;
    }

    /// <summary>Puts up an interstitial when one is ready; otherwise logs why not and does nothing.</summary>
    public void Show()
    {
        if (!IsInitialized && !warnedUninitialised)
        {
            warnedUninitialised = true;
            Host.Log.Warn($"ads: shown before Initialize; using the placeholder game id {PlaceholderGameId}");
        }
        if (IsShowing)
        {
            Host.Log.Info("ads: an interstitial is already showing; not showing another");
            return;
        }
        if (!IsReady())
        {
            Host.Log.Info("ads: no interstitial is ready; nothing shown");
            return;
        }
        ShownCount++;
        lastShownAt = Host.Time.UnscaledTime;
        Current = new Interstitial(ShownCount, Host.Time.FrameCount, CountdownSeconds, Words ?? InterstitialWords.Plain, OnCardClosed);
        Host.Log.Info($"ads: interstitial {ShownCount} shown");
    }

    /// <summary>A press at a window point: closes the card when it is on the close button and the countdown is over.</summary>
    public bool TryCloseAt(System.Numerics.Vector2 windowPoint) =>
        Current is { } card && InterstitialLayout.TryCloseAt(card, windowPoint, Host.Screen.Width, Host.Screen.Height);

    protected internal override void BeforeUpdate()
    {
        // Every frame after the one it was shown in counts towards the countdown.
        if (Current is { } card && card.ShownAtFrame < Host.Time.FrameCount)
            card.Tick(Host.Time.UnscaledDeltaTime);
    }

    protected internal override void EndOfFrame()
    {
        if (AutoClose && Current is { } card && card.ShownAtFrame < Host.Time.FrameCount) card.Finish();
    }

    private void OnCardClosed(Interstitial card)
    {
        if (Current != card) return;
        Current = null;
        Host.Log.Info($"ads: interstitial {card.Number} closed");
        try { Closed?.Invoke(card); }
        catch (Exception e) { Host.Log.Error($"ads: a closed handler threw {e.GetType().Name}: {e.Message}"); }
    }
}
