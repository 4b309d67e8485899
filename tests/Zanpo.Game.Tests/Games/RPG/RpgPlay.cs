using System.Numerics;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG;

namespace Zanpo.Game.Tests.Games.RPG;

/// <summary>A headless play of "RPGScene" on a store prepared before the scene loads.</summary>
public sealed class RpgPlay
{
    public readonly GameHost Host;

    public RpgPlay(int seed = 1, Action<GameHost>? prepare = null)
    {
        Host = GameHosts.New(seed);
        prepare?.Invoke(Host);
        Host.LoadSceneNow(RPGLaunch.RPGScene);
        Host.StepFrames(2);
    }

    /// <summary>A store whose opening has been seen, the hero saved on a stage at a place.</summary>
    public static RpgPlay Seen(int stage, Vector2 place, int area = 0, int seed = 1) => new(seed, h =>
    {
        h.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        h.Store.SetInt(RpgSaveKeys.BackStage, stage);
        h.Store.SetInt(RpgSaveKeys.FieldFlag, area);
        h.Store.SetFloat(RpgSaveKeys.PosX, place.X);
        h.Store.SetFloat(RpgSaveKeys.PosY, place.Y);
    });

    public RPGGameSceneManager Manager => Host.FindComponent<RPGGameSceneManager>()!;
    public RPGmoveController Mover => Host.FindComponent<RPGmoveController>()!;
    public FieldPixelZanpoState Hero => Host.FindComponent<FieldPixelZanpoState>()!;
    public GameObject HeroObject => Host.FindIncludingInactive("PixelZanpo")!;

    public GameObject Obj(string name) => Host.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object \"{name}\"");

    public bool Active(string name) => Obj(name).ActiveInHierarchy;

    public string Text(string name) => Obj(name).GetComponent<Label>()!.Text;

    /// <summary>Clicks the active button with that object or handler name; false when none is active.</summary>
    public bool Click(string name)
    {
        foreach (var b in Host.FindComponents<Button>())
            if (b.IsActiveAndEnabled && (b.Name == name || b.HandlerNames.Contains(name))) return b.Click();
        return false;
    }

    public Button Button(string name) => Obj(name).GetComponent<Button>()!;

    public void Wait(double seconds) => Host.Advance(seconds);

    /// <summary>Puts the hero at a world point and lets the contacts catch up.</summary>
    public void Place(Vector3 at, int steps = 3)
    {
        HeroObject.Transform.Position = at;
        Host.StepFrames(steps);
    }

    public Vector3 At(string name) => Obj(name).Transform.Position;
}
