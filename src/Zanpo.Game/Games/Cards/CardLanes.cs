namespace Zanpo.Game.Games.Cards;

/// <summary>The three lanes of the card field, in the order the opening deal fills them.</summary>
public enum CardLane { Center, Left, Right }

/// <summary>Each lane's tags: its cards, its rest zone and its enemy.</summary>
public static class CardLanes
{
    public static readonly CardLane[] All = { CardLane.Center, CardLane.Left, CardLane.Right };

    public static string CardTag(CardLane lane) => lane switch { CardLane.Left => "CardLeft", CardLane.Right => "CardRight", _ => "CardCenter" };

    public static string StayTag(CardLane lane) => lane switch { CardLane.Left => "CardStayLeft", CardLane.Right => "CardStayRight", _ => "CardStayCenter" };

    public static string EnemyTag(CardLane lane) => lane switch { CardLane.Left => "LeftEnemy", CardLane.Right => "RightEnemy", _ => "CenterEnemy" };

    /// <summary>The lane a card tag names, or null for any other tag.</summary>
    public static CardLane? OfCard(string tag) => tag switch { "CardCenter" => CardLane.Center, "CardLeft" => CardLane.Left, "CardRight" => CardLane.Right, _ => null };

    public static CardLane? OfStay(string tag) => tag switch { "CardStayCenter" => CardLane.Center, "CardStayLeft" => CardLane.Left, "CardStayRight" => CardLane.Right, _ => null };

    public static bool IsStay(string tag) => OfStay(tag) is not null;
}

/// <summary>
/// What the shared card pieces (the card, the dealer, the board and the result buttons) read from
/// the battle they serve: the card battle's rules or the boss battle's.
/// </summary>
public interface ICardBattleRules
{
    bool IsBossBattle { get; }

    /// <summary>The card battle's fever, or the boss battle's final fever.</summary>
    bool FeverRunning { get; }

    /// <summary>Time is up in the card battle; the boss is beaten in the boss battle.</summary>
    bool IsOver { get; }

    /// <summary>The boss battle is lost (never in the card battle).</summary>
    bool IsLost { get; }

    /// <summary>Resting cards fire when released (the boss battle waits for its start).</summary>
    bool CardsLive { get; }

    /// <summary>The result has come far enough that the cards left on the field go.</summary>
    bool CardsExpire { get; }

    /// <summary>A fever has just ended and the lanes must be dealt again; the first card to see it clears it.</summary>
    bool FeverEnded { get; set; }

    int AttackLevel { get; }

    bool PayoutRunning { get; }

    bool IsHeld(CardLane lane);

    void SetHeld(CardLane lane, bool held);

    void SetLaneNumber(CardLane lane, int number);

    int LaneNumber(CardLane lane);
}

public static class CardRules
{
    /// <summary>
    /// The rules on "GameSceneManager": the battle the hub's flag names, or the one the scene
    /// carries when the flag names the other (a scene started by name).
    /// </summary>
    public static ICardBattleRules? Find(GameHost host)
    {
        var obj = host.Find("GameSceneManager");
        if (obj is null) return null;
        ICardBattleRules? card = obj.GetComponent<CardGameSceneManager>();
        ICardBattleRules? boss = obj.GetComponent<CardBossGameSceneManager>();
        return Hub.Title.isCardBattle ? card ?? boss : boss ?? card;
    }

    public static bool AnyHeld(this ICardBattleRules r) => r.IsHeld(CardLane.Center) || r.IsHeld(CardLane.Left) || r.IsHeld(CardLane.Right);
}
