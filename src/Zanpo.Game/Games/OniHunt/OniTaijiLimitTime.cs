using System.Globalization;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// The hunt's clock, on its own label: 120 s counted down by the physics step and shown in
/// tenths. At zero the field music stops, the knock-out count and the clock's panel go out of
/// view, "timeUpText" shows and starts the time-up sequence, and the clock switches its own
/// object off, which stops it.
/// </summary>
public sealed class OniTaijiLimitTime : Component
{
    public const float HuntTime = 120f;
    public static readonly Vector3 OutOfView = new(0f, 10000f, 0f);

    public float remainLimitTime = HuntTime;
    public Label? oniTaijiLimitCountText;
    public GameObject? koCountText;
    public GameObject? oniTaijiLimitTimeText;
    public GameObject? timeUpText;
    public GameObject? fieldBGM;

    protected override void Awake()
    {
        oniTaijiLimitCountText ??= GetComponent<Label>();
        Show();
    }

    protected override void FixedUpdate()
    {
        remainLimitTime -= Time.DeltaTime;
        Show();
        if (remainLimitTime > 0f) return;
        fieldBGM?.SetActive(false);
        if (koCountText is not null) koCountText.Transform.Position = OutOfView;
        if (oniTaijiLimitTimeText is not null) oniTaijiLimitTimeText.Transform.Position = OutOfView;
        timeUpText?.SetActive(true);
        timeUpText?.GetComponent<OniTijiTimeUp>()?.OniTaijiTimeUpEffect();
        GameObject.SetActive(false);
    }

    /// <summary>The time left in tenths; the last step below zero reads "0.0", never "-0.0".</summary>
    private void Show()
    {
        if (oniTaijiLimitCountText is not null)
            oniTaijiLimitCountText.Text = MathF.Max(remainLimitTime, 0f).ToString("F1", CultureInfo.InvariantCulture);
    }
}
