namespace Zanpo.Game.Hub;

/// <summary>
/// The skin panel: two tabs switch between the hero's and the chasers' lists, and the enter
/// button closes the panel back to the mode-select buttons with the music button shown again.
/// Both lists are hidden until a tab is chosen.
/// </summary>
public sealed class SkinSelect : Component
{
    public GameObject? skinAnnounce;
    public GameObject? playerButton;
    public GameObject? enemyButton;
    public GameObject? playerAnnounce;
    public GameObject? enemyAnnounce;
    public GameObject? modeSelect;
    public GameObject? skinSelect;
    public GameObject? playerSkinList;
    public GameObject? enemySkinList;
    public GameObject? titleCanvas;
    public GameObject? bgmButton;
    public GameObject? muteButton;

    protected override void Start()
    {
        playerSkinList?.SetActive(false);
        enemySkinList?.SetActive(false);
        titleCanvas = Find("Canvas");
    }

    public void OnPlayerSkinSelect()
    {
        skinAnnounce?.SetActive(false);
        playerAnnounce?.SetActive(true);
        enemyAnnounce?.SetActive(false);
        playerButton?.SetActive(true);
        enemyButton?.SetActive(false);
        enemySkinList?.SetActive(false);
        playerSkinList?.SetActive(true);
    }

    public void OnEnemySkinSelect()
    {
        skinAnnounce?.SetActive(false);
        enemyAnnounce?.SetActive(true);
        playerAnnounce?.SetActive(false);
        enemyButton?.SetActive(true);
        playerButton?.SetActive(false);
        playerSkinList?.SetActive(false);
        enemySkinList?.SetActive(true);
    }

    public void OnEnterButton()
    {
        titleCanvas?.GetComponent<Title>()?.EnterButtonClip();
        skinSelect?.SetActive(false);
        modeSelect?.SetActive(true);
        Title.ShowMusicToggle(bgmButton, muteButton);
    }
}
