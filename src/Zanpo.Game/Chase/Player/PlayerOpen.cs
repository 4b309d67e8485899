using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Player;

/// <summary>
/// On "PlayerBox", when it is created: dresses the hero in the chosen player skin, showing the
/// large body (main character, akaoni, zombie) or the small one (cat, baby) and hiding the other,
/// then places the camera of that body once for the chosen camera distance. The skin flags are
/// tested main character first, so that flag wins whenever it is set. Besides the four dressed
/// renderers, each skin's own pieces (hair, horns, ears, bonnet...) are shown with it.
/// </summary>
public sealed class PlayerOpen : Component
{
    public const string ObjectName = "PlayerBox";
    public const string CameraName = "Main Camera";

    public static readonly Vector3 NearLarge = new(0f, 15f, -15f);
    public static readonly Vector3 NearSmall = new(0f, 12f, -15f);
    public static readonly Vector3 DistantLarge = new(0f, 20f, -20f);
    public static readonly Vector3 DistantSmall = new(0f, 15f, -20f);

    public bool isZanpo;
    public bool isSmallSize;
    public bool isCameraOpen;

    public GameObject? playerMovement;
    public GameObject? playerMovementSmall;
    public GameObject? mainCamera;
    public GameObject? human;
    public GameObject? catBaby;

    public MeshRenderer? head, body, arm1, arm2;
    public MeshRenderer? smallHead, smallBody, smallArm1, smallArm2;

    public Material? zanpoHead, zanpoBody, zanpoArm1, zanpoArm2;
    public Material? akaoniHead, akaoniBody, akaoniArm1, akaoniArm2;
    public Material? zombieHead, zombieBody, zombieArm1, zombieArm2;
    public Material? catHead, catBody, catArm1, catArm2;
    public Material? babyHead, babyBody, babyArm1, babyArm2;

    /// <summary>The pieces only one skin wears, under its body; the others' stay hidden.</summary>
    public GameObject? zanpoParts, akaoniParts, zombieParts, catParts, babyParts;

    protected override void Awake()
    {
        DressSkin();
        PlaceCamera();
    }

    private void DressSkin()
    {
        if (PlayerSkinList.isPlayerZanpo)
        {
            ShowLarge(zanpoParts);
            Dress(head, body, arm1, arm2, zanpoHead, zanpoBody, zanpoArm1, zanpoArm2);
            isZanpo = true;
        }
        else if (PlayerSkinList.isPlayerAkaoni)
        {
            ShowLarge(akaoniParts);
            Dress(head, body, arm1, arm2, akaoniHead, akaoniBody, akaoniArm1, akaoniArm2);
        }
        else if (PlayerSkinList.isPlayerZombie)
        {
            ShowLarge(zombieParts);
            Dress(head, body, arm1, arm2, zombieHead, zombieBody, zombieArm1, zombieArm2);
        }
        else if (PlayerSkinList.isPlayerCat)
        {
            ShowSmall(catParts);
            Dress(smallHead, smallBody, smallArm1, smallArm2, catHead, catBody, catArm1, catArm2);
        }
        else if (PlayerSkinList.isPlayerBaby)
        {
            ShowSmall(babyParts);
            Dress(smallHead, smallBody, smallArm1, smallArm2, babyHead, babyBody, babyArm1, babyArm2);
        }
    }

    private void ShowLarge(GameObject? parts)
    {
        catBaby?.SetActive(false);
        human?.SetActive(true);
        ShowOnly(parts, zanpoParts, akaoniParts, zombieParts);
    }

    private void ShowSmall(GameObject? parts)
    {
        isSmallSize = true;
        human?.SetActive(false);
        catBaby?.SetActive(true);
        ShowOnly(parts, catParts, babyParts);
    }

    private static void ShowOnly(GameObject? shown, params GameObject?[] group)
    {
        foreach (var g in group) g?.SetActive(g == shown);
    }

    private static void Dress(MeshRenderer? h, MeshRenderer? b, MeshRenderer? a1, MeshRenderer? a2, Material? mh, Material? mb, Material? ma1, Material? ma2)
    {
        if (h is not null && mh is not null) h.Material = mh;
        if (b is not null && mb is not null) b.Material = mb;
        if (a1 is not null && ma1 is not null) a1.Material = ma1;
        if (a2 is not null && ma2 is not null) a2.Material = ma2;
    }

    /// <summary>The camera goes behind and above the body in play, once per scene.</summary>
    private void PlaceCamera()
    {
        if (isCameraOpen) return;
        isCameraOpen = true;
        mainCamera ??= (isSmallSize ? catBaby : human)?.FindDescendant(CameraName);
        if (mainCamera is null) return;
        Vector3? place = null;
        if (Title.isOniGokko)
            place = TitleCamera.isDistant ? (isSmallSize ? DistantSmall : DistantLarge) : (isSmallSize ? NearSmall : NearLarge);
        else if (Title.isOniTaiji)
            place = OniTaijiSetting.isOniTaijiCameraDistant ? DistantLarge : NearLarge;
        if (place is Vector3 p) mainCamera.Transform.LocalPosition = p;
    }
}
