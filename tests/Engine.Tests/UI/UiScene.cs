namespace Quorvane.Engine.Tests.UI;

/// <summary>Pieces of user-interface scenes, built inside a test's scene builder.</summary>
internal static class UiScene
{
    /// <summary>What every interface needs: the main camera, an event system and a canvas.</summary>
    public static Canvas Basics()
    {
        TestScenes.MainCamera();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return Canvas("Canvas");
    }

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A box centred on a point of its parent's centre, in canvas units.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(go).SetLayout(new Vector2(0.5f), position, size);
        return go;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, string? sprite = null)
    {
        var image = Element(name, parent, position, size).AddComponent<Image>();
        if (sprite is not null) image.Sprite = new Sprite(sprite, Vector2.One);
        return image;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2? size = null)
    {
        var image = Image(name, parent, position, size ?? new Vector2(200f, 200f));
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Window pixels of a canvas point in the default 1920 x 1080 window with the default camera: one pixel per
    /// canvas unit, origin at the window's centre, y down.
    /// </summary>
    public static Vector2 Screen(Vector2 canvasPoint) => new(960f + canvasPoint.X, 540f - canvasPoint.Y);
}
