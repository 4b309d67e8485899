namespace Zanpo.Game.Chase.Player;

/// <summary>Back from the overview: hides the two overview cameras and shows the overview button again.</summary>
public sealed class CameraButtonSwitching : Component
{
    public GameObject? zanpoCameraDistant;
    public GameObject? akaoniCameraDistant;
    public GameObject? zanpoCameraDistantButton;

    public void OnClickCamNear()
    {
        zanpoCameraDistant?.SetActive(false);
        akaoniCameraDistant?.SetActive(false);
        zanpoCameraDistantButton?.SetActive(true);
    }
}
