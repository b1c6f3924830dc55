namespace Quorvane.Content;

/// <summary>The small pieces every scene builder puts together: camera, pictures, empty holders.</summary>
internal static class SceneKit
{
    /// <summary>The main camera: orthographic, half-height 5, looking at the origin from z -10.</summary>
    public static Camera MainCamera(string backgroundHex = "#BFE7FF")
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex(backgroundHex);
        return camera;
    }

    public static GameObject Empty(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A sprite object at a local position; order decides what is drawn over what.</summary>
    public static GameObject Picture(string name, string artKey, Vector3 position, int order,
        Transform? parent = null, Vector2? pivot = null)
    {
        var go = Empty(name, position, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Sprite(artKey, pivot);
        renderer.SortingOrder = order;
        return go;
    }

    /// <summary>A full-screen backdrop behind everything.</summary>
    public static GameObject Backdrop(string artKey) => Picture("background", artKey, new Vector3(0, 0, 5), -100);

    public static T Add<T>(this GameObject go, Action<T> setup) where T : Component, new()
    {
        var c = go.AddComponent<T>();
        setup(c);
        return c;
    }
}
