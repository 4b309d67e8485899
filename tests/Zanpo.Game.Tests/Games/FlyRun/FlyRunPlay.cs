using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.FlyRun;

namespace Zanpo.Game.Tests.Games.FlyRun;

/// <summary>One fly-run stage on a headless host, with the pointer and the clock in the test's hands.</summary>
internal sealed class FlyRunPlay
{
    public static readonly Vector2 ScreenMiddle = new(640, 360);

    public readonly GameHost Host;
    public readonly ZanpoFlyRunGameSceneManager Manager;

    public FlyRunPlay(int? savedLevel = null, int? savedBonus = null, int coins = 0, int seed = 1)
    {
        Host = GameHosts.New(seed);
        if (savedLevel is int level) Host.Store.SetInt("FlyRunLevel", level);
        if (savedBonus is int bonus) Host.Store.SetInt("FlyRunBonus", bonus);
        Host.Store.SetInt("Coin", coins);
        Ads.AutoClose = true;
        Host.LoadSceneNow(FlyRunLaunch.FlyRunScene);
        Host.StepFrames(1);
        Manager = Host.FindComponent<ZanpoFlyRunGameSceneManager>()!;
    }

    public AdsService Ads => Host.Service<AdsService>();
    public GameObject Player => Host.Find("Player")!;
    public ZanpoFlyRunController Controller => Player.GetComponent<ZanpoFlyRunController>()!;
    public ZanpoFlyRunState State => Player.GetComponent<ZanpoFlyRunState>()!;
    public Rigidbody Body => Player.GetComponent<Rigidbody>()!;
    public float X => Player.Transform.Position.X;

    public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;
    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;
    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    /// <summary>Taps start and waits past the launch.</summary>
    public void Launch()
    {
        Assert.True(Click("StartTap"));
        Host.StepFrames((int)MathF.Ceiling((ZanpoFlyRunGameSceneManager.LaunchDelay + 0.1f) * 60f));
    }

    public void Press(Vector2 at)
    {
        Host.Input.SetPointer(at, true);
        Host.StepFrames(1);
    }

    /// <summary>Moves the held pointer by <paramref name="pixels"/> along x in one frame.</summary>
    public void DragBy(float pixels)
    {
        var at = Host.Input.PointerPosition + new Vector2(pixels, 0);
        Host.Input.SetPointer(at, true);
        Host.StepFrames(1);
    }

    public void Release()
    {
        Host.Input.SetPointer(Host.Input.PointerPosition, false);
        Host.StepFrames(1);
    }

    /// <summary>Takes the course's own item lines away, so a test's items are the only ones.</summary>
    public void ClearCourse()
    {
        foreach (var tag in new[] { "Egg", "Food", "FastItem" })
            foreach (var item in Host.FindAllWithTag(tag)) Host.Destroy(item);
        Host.StepFrames(1);
    }

    /// <summary>Puts the flying player at <paramref name="z"/> along the course, keeping his lane and height.</summary>
    public void Place(float z)
    {
        var p = Player.Transform.Position;
        Body.Position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Ends the stage at once with the given counts (eggs, food, speed, missed) and runs past the announcement.</summary>
    public void EndWith(params int[] counts)
    {
        for (int i = 0; i < counts.Length; i++) Manager.itemCountList[i] = counts[i];
        Manager.isEnd = true;
        Host.StepFrames((int)MathF.Ceiling((ZanpoFlyRunGameSceneManager.ResultDelay + 0.2f) * 60f));
    }
}
