namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// The hub's oni-hunt weapon panel: one weapon at a time (its highlight shows and the start
/// button replaces the waiting one), the near or distant camera (always opposite flags), and the
/// home button back to play-select. The camera highlights are left as they were when the panel opens.
/// </summary>
public sealed partial class OniTaijiSetting
{
    public GameObject? bazookaButton;
    public GameObject? shoppingCartButton;
    public GameObject? homeRunBatButton;
    public GameObject? bobunMegaButton;
    public GameObject? cameraDistant;
    public GameObject? cameraNeer;
    public GameObject? homeButton;
    public GameObject? oniTaijiSetting;
    public GameObject? playWaitButton;
    public GameObject? playButton;
    public GameObject? bgmButton;
    public GameObject? muteButton;

    /// <summary>Whether music is on, told by whoever opens the panel, which owns the switch; unset means on.</summary>
    public Func<bool>? isMusicOn;

    public void BazookaTaijiSelect() => ChooseWeapon(0);
    public void ShoppingCartTaijiSelect() => ChooseWeapon(1);
    public void HomeRunBatTaijiSelect() => ChooseWeapon(2);
    public void BobunMegaTaijiSelect() => ChooseWeapon(3);

    public void OniTaijiCameraDistant()
    {
        isOniTaijiCameraDistant = true;
        isOniTaijiCameraNeer = false;
        cameraDistant?.SetActive(true);
        cameraNeer?.SetActive(false);
    }

    public void OniTaijiCameraNeer()
    {
        isOniTaijiCameraDistant = false;
        isOniTaijiCameraNeer = true;
        cameraDistant?.SetActive(false);
        cameraNeer?.SetActive(true);
    }

    public void AllCansel()
    {
        foreach (var highlight in WeaponHighlights()) highlight?.SetActive(false);
        playWaitButton?.SetActive(true);
        playButton?.SetActive(false);
    }

    public void OniTaijiHomeButton()
    {
        oniTaijiSetting?.SetActive(false);
        homeButton?.SetActive(true);
        playWaitButton?.SetActive(true);
        playButton?.SetActive(false);
        // The opener hid the music button that was showing; show it again as the panel closes.
        if (isMusicOn?.Invoke() ?? true) bgmButton?.SetActive(true);
        else muteButton?.SetActive(true);
    }

    private GameObject?[] WeaponHighlights() => new[] { bazookaButton, shoppingCartButton, homeRunBatButton, bobunMegaButton };

    private void ChooseWeapon(int index)
    {
        isBazookaTaiji = index == 0;
        isShoppingCartTaiji = index == 1;
        isHomeRunBatTaiji = index == 2;
        isBobunMegaTaiji = index == 3;
        var highlights = WeaponHighlights();
        for (int i = 0; i < highlights.Length; i++) highlights[i]?.SetActive(i == index);
        playWaitButton?.SetActive(false);
        playButton?.SetActive(true);
    }
}
