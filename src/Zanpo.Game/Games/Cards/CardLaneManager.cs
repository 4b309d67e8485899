namespace Zanpo.Game.Games.Cards;

/// <summary>
/// What both battles' managers keep per lane: the number of the card resting in it and whether a
/// finger holds a card of it.
/// </summary>
public abstract class CardLaneManager : Component
{
    public int centerNum, leftNum, rightNum;
    public bool isCenter, isLeft, isRight;

    public bool IsHeld(CardLane lane) => lane switch { CardLane.Left => isLeft, CardLane.Right => isRight, _ => isCenter };

    public void SetHeld(CardLane lane, bool held)
    {
        switch (lane)
        {
            case CardLane.Left: isLeft = held; break;
            case CardLane.Right: isRight = held; break;
            default: isCenter = held; break;
        }
    }

    public void SetLaneNumber(CardLane lane, int number)
    {
        switch (lane)
        {
            case CardLane.Left: leftNum = number; break;
            case CardLane.Right: rightNum = number; break;
            default: centerNum = number; break;
        }
    }

    public int LaneNumber(CardLane lane) => lane switch { CardLane.Left => leftNum, CardLane.Right => rightNum, _ => centerNum };
}
