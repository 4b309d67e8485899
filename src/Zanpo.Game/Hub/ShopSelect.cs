namespace Zanpo.Game.Hub;

/// <summary>The shop's enter button: back to the mode-select buttons, with the music button shown again.</summary>
public sealed class ShopSelect : Component
{
    public GameObject? modeSelect;
    public GameObject? shopSelect;
    public GameObject? titleCanvas;
    public GameObject? bgmButton;
    public GameObject? muteButton;

    public void OnShopSelectClick()
    {
        (titleCanvas ?? Find("Canvas"))?.GetComponent<Title>()?.EnterButtonClip();
        modeSelect?.SetActive(true);
        shopSelect?.SetActive(false);
        Title.ShowMusicToggle(bgmButton, muteButton);
    }
}
