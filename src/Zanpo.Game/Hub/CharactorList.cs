namespace Zanpo.Game.Hub;

/// <summary>Keeps its object, and the characters listed under it, through scene loads from its first frame on.</summary>
public sealed class CharactorList : Component
{
    public List<GameObject> charactorList = new();

    protected override void Start() => GameObject.SurvivesSceneLoad = true;
}
