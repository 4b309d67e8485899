namespace Zanpo.Game.Hub;

/// <summary>
/// The camera choice on the skin panel. Every frame it shows the highlight and caption that
/// match <see cref="isDistant"/>, so the choice shows whenever the hub is opened again.
/// </summary>
public sealed partial class TitleCamera
{
    public GameObject? cameraDistant;
    public GameObject? cameraNear;
    public GameObject? distantText;
    public GameObject? nearText;

    public void OnCameraDistant()
    {
        isDistant = true;
        ShowChoice();
    }

    public void OnCameraNear()
    {
        isDistant = false;
        ShowChoice();
    }

    protected override void Update() => ShowChoice();

    private void ShowChoice()
    {
        cameraDistant?.SetActive(isDistant);
        distantText?.SetActive(isDistant);
        cameraNear?.SetActive(!isDistant);
        nearText?.SetActive(!isDistant);
    }
}
