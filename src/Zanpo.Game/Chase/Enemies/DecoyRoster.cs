namespace Zanpo.Game.Chase.Enemies;

/// <summary>The decoys out this frame (objects tagged "Dummy"), looked up once a frame for every chaser.</summary>
internal sealed class DecoyRoster : HostService
{
    public const string DummyTag = "Dummy";

    private int frame = -1;
    private GameObject[] decoys = Array.Empty<GameObject>();

    public GameObject[] Current()
    {
        if (Host.Time.FrameCount != frame)
        {
            frame = Host.Time.FrameCount;
            decoys = Host.FindAllWithTag(DummyTag);
        }
        return decoys;
    }
}
