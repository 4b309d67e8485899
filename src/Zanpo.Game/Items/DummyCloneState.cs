using System.Globalization;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// The decoy item on the hero. The decoy flag and its seconds left outlive the scene (every
/// course clears them when it starts, see <see cref="ItemCourseStart"/>). A decoy is placed two
/// units in front of the hero, facing it; a second one started while one runs sets the time back
/// to a full minute and both stay.
/// </summary>
public sealed partial class DummyCloneState : Component
{
    public const float DecoySeconds = 60f;
    public const float SpawnAhead = 2f;

    public static bool isDummy;
    public static float dummyTime;

    public Template? dummyPrefab;
    public Label? dummyTimeText;

    internal static void ResetStatics()
    {
        isDummy = false;
        dummyTime = 0f;
    }

    public void DummySpawn()
    {
        GetComponent<DestroyAudioPlay>()?.DummySpawnClipPlay();
        if (dummyPrefab is not null)
        {
            var forward = Transform.Forward;
            Instantiate(dummyPrefab, Transform.Position + forward * SpawnAhead, MathUtil.LookRotation(-forward));
        }
        dummyTime = DecoySeconds;
        isDummy = true;
    }

    protected override void FixedUpdate()
    {
        if (!isDummy) return;
        dummyTime -= Time.DeltaTime;
        if (dummyTimeText is not null) dummyTimeText.Text = dummyTime.ToString("F0", CultureInfo.InvariantCulture);
        if (dummyTime <= 0f)
        {
            isDummy = false;
            if (dummyTimeText is not null) dummyTimeText.Text = "";
        }
    }
}
