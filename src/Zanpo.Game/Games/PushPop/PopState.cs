namespace Zanpo.Game.Games.PushPop;

/// <summary>A bubble: it draws its colour from the play's colours and counts itself on the board.</summary>
public sealed class PopState : Component
{
    public List<Material> colorList = new();
    public List<string> tagList = new();
    public PushPopGamesceneManager? gMana;

    protected override void Start()
    {
        gMana ??= Host.FindComponent<PushPopGamesceneManager>();
        if (gMana is null) return;
        int index = Random.Range(0, gMana.colorIndex);
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is not null && index < colorList.Count) renderer.Material = colorList[index];
        if (index < tagList.Count) GameObject.Tag = tagList[index];
        if (index < gMana.remainBobunList.Count) gMana.remainBobunList[index]++;
    }
}
