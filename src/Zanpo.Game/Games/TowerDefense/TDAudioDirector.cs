/*
 * Each frame picks one of three states, in falling priority: cleared, fever, normal play. Flags
 * limit the one-shot cues to the frame a state begins, while the music objects are set again every
 * frame.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>Switches the stage music and the fever music, and plays the fever and clear cues once each.</summary>
public sealed class TDAudioDirector : Component
{
    public GameObject? stageBGM, feverBGM;
    public AudioClip? feverSE, flySE, clearSE;
    public AudioSource? audioSource;
    public TDGameSceneManager? gameSceneManager;
    public TDSpawnGenarator? spawnGena;
    public bool isFeverSE, isClearSE;

    protected override void Update()
    {
        // Tested first, so a clear during a fever silences both tunes instead of leaving the fever
        // music on.
        if (gameSceneManager is { isClear: true })
        {
            stageBGM?.SetActive(false);
            feverBGM?.SetActive(false);
            if (isClearSE) return;
            isClearSE = true;
            Play(flySE, 0.06f);
            Play(clearSE, 0.4f);
            return;
        }
        if (spawnGena is { isFever: true })
        {
            feverBGM?.SetActive(true);
            stageBGM?.SetActive(false);
            if (isFeverSE) return;
            isFeverSE = true;
            Play(feverSE, 0.55f);
            return;
        }
        // Rearms the cue for the next fever; isClearSE is not reset here, so the clear cues sound
        // once.
        isFeverSE = false;
        stageBGM?.SetActive(true);
        feverBGM?.SetActive(false);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }
}
