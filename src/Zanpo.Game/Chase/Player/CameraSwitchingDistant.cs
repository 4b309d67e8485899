namespace Zanpo.Game.Chase.Player;

/// <summary>The overview button: shows the two overview cameras and hides itself.</summary>
public sealed class CameraSwitchingDistant : Component
{
    public GameObject? zanpoCameraDistant;
    public GameObject? akaoniCameraDistant;
    public GameObject? zanpoCameraDistantButton;

    public void OnClickCamDistant()
    {
        zanpoCameraDistant?.SetActive(true);
        akaoniCameraDistant?.SetActive(true);
        zanpoCameraDistantButton?.SetActive(false);
    }
}
