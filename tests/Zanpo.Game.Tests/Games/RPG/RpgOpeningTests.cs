using System.Numerics;
using Zanpo.Game.Games.RPG;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgOpeningTests
{
    [Fact]
    public void A_fresh_store_opens_in_the_castle_with_the_teacher_speaking()
    {
        var play = new RpgPlay();
        Assert.False(play.Active("moveBox"));
        Assert.True(play.Active("openingBox"));
        play.Wait(3);
        Assert.True(play.Active("openingMessageWindow"));
        Assert.Equal(RPGGameSceneManager.TeacherName, play.Text("openingNameText"));
        Assert.Equal("「は～！たいへんや！たいへんや！」", play.Text("messageList0"));
        Assert.True(play.Active("opningTalkSkipList0"));
    }
}
