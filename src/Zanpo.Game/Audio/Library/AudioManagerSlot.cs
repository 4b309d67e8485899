namespace Morivan.Audio;

/// <summary>Holds a host's one live audio manager, so every host of a test run has its own.</summary>
internal sealed class AudioManagerSlot : HostService
{
    public AudioManager? Manager;
}
