namespace Morivan.Audio;

/// <summary>
/// The library's demonstration: six buttons that play, cross or cross-fade to one of two tunes
/// through the host's audio manager. With no manager the buttons do nothing.
/// </summary>
public sealed class Sample : Component
{
    public const float CrossFadeInTime = 2f;
    public const float CrossFadeInDelay = 1f;
    public const float CrossFadeOutTime = 2f;

    public void PlaySample1() => PlayAlone(SampleTracks.Sample1);

    public void PlaySample2() => PlayAlone(SampleTracks.Sample2);

    public void CrossSample1() => Manager?.CrossBGM(SampleTracks.Sample1);

    public void CrossSample2() => Manager?.CrossBGM(SampleTracks.Sample2);

    public void CrossFadeSample1() => Manager?.CrossFadeBGM(SampleTracks.Sample1, CrossFadeInTime, CrossFadeInDelay, CrossFadeOutTime);

    public void CrossFadeSample2() => Manager?.CrossFadeBGM(SampleTracks.Sample2, CrossFadeInTime, CrossFadeInDelay, CrossFadeOutTime);

    private AudioManager? Manager => AudioManager.Instance(Host);

    private void PlayAlone(string id)
    {
        if (Manager is not { } manager) return;
        manager.StopBGM();
        manager.PlayBGM(id, AudioManager.PlayMode.StopFadingOutSame);
    }
}
