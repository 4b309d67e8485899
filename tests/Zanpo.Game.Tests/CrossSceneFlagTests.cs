using System.Reflection;
using Zanpo.Game.Games.Crane;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests;

[Collection(FlagCollection.Name)]
public class CrossSceneFlagTests
{
    private static IEnumerable<FieldInfo> GameStatics() =>
        typeof(GameSetup).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && (f.FieldType == typeof(bool) || f.FieldType == typeof(int) || f.FieldType == typeof(float)));

    [Fact]
    public void The_program_starts_with_the_documented_values()
    {
        CrossSceneFlags.ResetAll();
        Assert.True(Title.isBGM);
        Assert.True(PlayerSkinList.isPlayerZanpo);
        Assert.True(OniTaijiSetting.isOniTaijiCameraNeer);
        Assert.Equal(3, CraneController.craneCount);
        Assert.False(Title.isOniGokko);
        Assert.False(TitleCamera.isDistant);
        Assert.Equal(0, RetryButton.count);
    }

    [Fact]
    public void The_reset_restores_every_mutable_static_of_the_game()
    {
        CrossSceneFlags.ResetAll();
        var initial = GameStatics().ToDictionary(f => f, f => f.GetValue(null));
        Assert.NotEmpty(initial);
        foreach (var f in initial.Keys)
        {
            object changed = initial[f] switch
            {
                bool b => !b,
                int i => i + 7,
                float x => x + 7f,
                _ => throw new InvalidOperationException(f.Name),
            };
            f.SetValue(null, changed);
        }
        CrossSceneFlags.ResetAll();
        var missed = initial.Keys.Where(f => !Equals(f.GetValue(null), initial[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();
        Assert.Empty(missed);
    }
}
