using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// A key of the course. When the hero enters its trigger the hero's effect player plays the key
/// sound, the play manager counts one more key and the key goes. A key is counted once even if
/// two of the hero's colliders enter it in the same step.
/// </summary>
public sealed class Keycontroller : Component
{
    public const string KeyTag = "Key";

    public GameSceneManager? gameSceneManager;
    private bool taken;

    protected override void Start() =>
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken || HeroContact.PlayerOf(other) is not { } hero) return;
        taken = true;
        hero.GetComponent<DestroyAudioPlay>()?.KeyClipPlay();
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();
        if (gameSceneManager is not null) gameSceneManager.keyCount++;
        Destroy(GameObject);
    }
}
