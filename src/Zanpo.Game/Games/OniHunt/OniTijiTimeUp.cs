using System.Collections;
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// The time-up sequence, on "timeUpText": the zone that removes every oni comes on at once (with
/// the whistle); three seconds later the score, the best and the retry screen show and the
/// knock-out counter writes its results. A count that beats the best also shows the new-record
/// sign. The sequence runs once per hunt.
/// </summary>
public sealed class OniTijiTimeUp : Component
{
    public const float ResultDelay = 3f;

    public GameObject? retrayButton;
    public GameObject? scoreText;
    public GameObject? highScoreText;
    public GameObject? koCountText;
    public GameObject? koHighScoreText;
    public GameObject? timeUpDestroy;
    public AudioSource? audioSource;
    public AudioClip? timeUpClip;
    public AudioClip? resultClip;

    public bool isTimeUp;

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    public void OniTaijiTimeUpEffect()
    {
        if (isTimeUp) return;
        isTimeUp = true;
        timeUpDestroy?.SetActive(true);
        audioSource?.PlayOneShot(timeUpClip, 0.8f);
        StartSequence(ResultsLater());
    }

    private IEnumerator ResultsLater()
    {
        yield return Wait.Seconds(ResultDelay);
        scoreText?.SetActive(true);
        highScoreText?.SetActive(true);
        retrayButton?.SetActive(true);
        var counter = koCountText?.GetComponent<KOCountController>();
        counter?.HighScoreUpDate();
        koHighScoreText?.SetActive(counter is { isNewRecord: true });
        audioSource?.PlayOneShot(resultClip, 0.7f);
    }
}
