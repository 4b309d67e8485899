namespace Zanpo.Game.Games.FoodAction;

/// <summary>Keeps a backdrop (a child of the camera, two units high) filling the view as the camera zooms out.</summary>
public sealed class FoodBackdropFit : Component
{
    public Camera? view;

    protected override void LateUpdate()
    {
        if (view is null) return;
        float size = view.OrthographicSize;
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
