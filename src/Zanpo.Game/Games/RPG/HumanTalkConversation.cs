using Zanpo.Engine.Physics;
using System.Collections;
using Zanpo.Engine.Tilemaps;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// What someone or something in reach says when the hero talks to it or searches it: up to three
/// lines typed into the message window. A crop or a weed is used up as it is searched and counts
/// its quest down; a quest person whose quest is done says the completion lines and pays 200
/// coins once; a shopkeeper's last line leaves the window's next tap to open the shop.
/// </summary>
public sealed class HumanTalkConversation : Component
{
    public const float LineSeconds = 0.6f, LineGap = 0.5f, EndGap = 0.1f;

    public string humanName = "", message = "", messageSecond = "", messageThird = "";
    public Label? nameText, messageText, messageSecondText, messageThirdText;

    public GameObject? pixelZanpo;

    public bool isFarmTakeItem, isFarmComp;
    public bool isCleanUpItem, isCleanUpComp;
    public bool isEventReward;

    public bool isWeaponShop, isShieldShop, isToolShop, isCoinShop, isKing;

    public RPGGameSceneManager? gMane;

    public string compMassege = "", compMassegeSecond = "", compMassegeThird = "";

    public bool isTreasure;

    public Shops.WeaponShop? wShop;
    public Shops.ShieldShop? sShop;
    public Shops.ToolShop? tShop;
    public Shops.RPGCoinShopState? cShop;

    private RPGmoveController? Mover => pixelZanpo?.GetComponent<RPGmoveController>();

    protected override void Awake() => pixelZanpo ??= Host.FindIncludingInactive("PixelZanpo");

    /// <summary>Runs this conversation (the mover's talk and search buttons call it).</summary>
    public void HumanMessage()
    {
        if (isFarmTakeItem)
        {
            ShowName();
            Line(messageText, message);
            if (gMane is not null) gMane.farmTakeCount -= 1;
            UseUp();
            StartSequence(SecondLine());
        }
        else if (isFarmComp) StartSequence(CompletionLines());
        else if (isCleanUpItem)
        {
            ShowName();
            Line(messageText, message);
            if (gMane is not null) gMane.cleanUpCount -= 1;
            UseUp();
            StartSequence(SecondLine());
        }
        else if (isCleanUpComp) StartSequence(CompletionLines());
        else if (isTreasure && !(isWeaponShop || isShieldShop || isToolShop)) OpenTreasure();
        else
        {
            if (isWeaponShop) wShop?.WeponCoinLoad();
            if (isShieldShop) sShop?.ShieldCoinLoad();
            if (isToolShop) tShop?.ToolCoinLoad();
            if (Mover is { } mover)
            {
                if (isWeaponShop) mover.isWeaponShop = false;
                if (isShieldShop) mover.isShieldShop = false;
                if (isToolShop) mover.isToolShop = false;
            }
            ShowName();
            Line(messageText, message);
            StartSequence(SecondLine());
        }
    }

    /// <summary>How long a searched crop or weed takes to fade out.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>A searched crop or weed: its tile collider goes and its tiles fade to nothing.</summary>
    private void UseUp()
    {
        if (GetComponent<TilemapCollider2D>() is { } col) col.Enabled = false;
        if (GetComponent<Tilemap>() is not null) GameObject.TweenColor(new Color(0, 0, 0, 0), FadeSeconds);
    }

    private IEnumerator SecondLine()
    {
        yield return Wait.Seconds(LineGap);
        if (isFarmTakeItem) Line(messageSecondText, "さくもつ、のこり" + (gMane?.farmTakeCount ?? 0) + "コ");
        else if (isCleanUpItem) Line(messageSecondText, "クサ、のこり" + (gMane?.cleanUpCount ?? 0) + "コ");
        else Line(messageSecondText, messageSecond);
        yield return Wait.Seconds(LineGap);
        if (isFarmTakeItem || isCleanUpItem)
        {
            End();
            yield break;
        }
        Line(messageThirdText, messageThird);
        yield return Wait.Seconds(EndGap);
        var mover = Mover;
        if (mover is null) yield break;
        if (isWeaponShop) mover.isWeaponShop = true;
        else if (isShieldShop) mover.isShieldShop = true;
        else if (isToolShop) mover.isToolShop = true;
        else if (isCoinShop)
        {
            cShop?.CoinShopLoad();
            mover.isCoinShop = true;
        }
        else if (isKing) mover.isKing = true;
        else mover.isTalkEnd = true;
    }

    private IEnumerator CompletionLines()
    {
        gMane?.RPGManaCoinLoad();
        ShowName();
        Line(messageText, compMassege);
        yield return Wait.Seconds(LineGap);
        if (isEventReward)
        {
            End();
            yield break;
        }
        isEventReward = true;
        gMane?.EventRewardCoin();
        Line(messageSecondText, compMassegeSecond);
        yield return Wait.Seconds(LineGap);
        Line(messageThirdText, compMassegeThird);
        yield return Wait.Seconds(EndGap);
        End();
    }

    /// <summary>A treasure: used up at once (untagged, its tiles faded), then its find is drawn and named.</summary>
    private void OpenTreasure()
    {
        // Opened once: from now on it is nothing to search.
        isTreasure = false;
        GameObject.Tag = "Untagged";
        if (GetComponent<Tilemap>() is { } map) map.Color = new Color(1, 1, 1, 0);
        ShowName();
        var treasure = GetComponent<Treasure.RPGPixelTreasureState>();
        treasure?.TreasureResult();
        Line(messageText, "「" + (treasure?.treasureContents ?? "") + "ゲットや～！」");
        StartSequence(SecondLine());
    }

    private void ShowName()
    {
        if (nameText is not null)
        {
            RpgText.Clear(nameText);
            nameText.Text = humanName;
        }
        RpgText.Clear(messageText);
        RpgText.Clear(messageSecondText);
        RpgText.Clear(messageThirdText);
    }

    private static void Line(Label? label, string text) => RpgText.Type(label, text, LineSeconds);

    private void End()
    {
        if (Mover is { } mover) mover.isTalkEnd = true;
    }
}
