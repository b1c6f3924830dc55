using System.Collections;
using System.Globalization;

namespace Quorvane.Game;

/// <summary>The box game's helpers: show and hide, texts, scale, stepped moves and the screenshot's file name.</summary>
public static class MxUtils
{
    /// <summary>
    /// Shows or hides: the renderers and colliders of the object and of every active object under it. The objects
    /// stay active, so their components keep running.
    /// </summary>
    public static void EndableObject(GameObject? p_component, bool p_enabled)
    {
        if (p_component is null) return;
        foreach (var renderer in p_component.GetComponents<Renderer>()) renderer.Enabled = p_enabled;
        foreach (var collider in p_component.GetComponents<Collider2D>()) collider.Enabled = p_enabled;
        foreach (var child in p_component.Transform.Children)
            if (child.GameObject.ActiveSelf) EndableObject(child.GameObject, p_enabled);
    }

    /// <summary>Sets every text, in the world or on the canvas, on the object and every active object under it.</summary>
    public static void ChangeText(GameObject? p_component, string p_text)
    {
        if (p_component is null) return;
        foreach (var mesh in p_component.GetComponents<TextMesh>()) mesh.Text = p_text;
        foreach (var text in p_component.GetComponents<Text>()) text.Value = p_text;
        foreach (var child in p_component.Transform.Children)
            if (child.GameObject.ActiveSelf) ChangeText(child.GameObject, p_text);
    }

    public static void ScaleTo(GameObject? p_component, float p_scale)
    {
        if (p_component is not null) p_component.Transform.LocalScale = new Vector3(p_scale, p_scale, p_scale);
    }

    /// <summary>
    /// Moves in equal steps, one a frame (the first at once), and ends after the last step without snapping to
    /// the target; no frames, no step.
    /// </summary>
    public static IEnumerator MoveTo(GameObject p_form, Vector3 p_newVec, int p_frame)
    {
        if (p_frame <= 0) yield break;
        var position = p_form.Transform.Position;
        var step = (p_newVec - position) / p_frame;
        for (var i = 0; i < p_frame; i++)
        {
            if (i > 0) yield return null;
            position += step;
            p_form.Transform.Position = position;
        }
    }

    public static string MakeScreenShotFilename() => MakeScreenShotFilename(DateTime.Now);

    /// <summary>The data folder's "screenshot" file for that local time, month to second, no year.</summary>
    public static string MakeScreenShotFilename(DateTime p_localTime) =>
        Path.Combine(Application.PersistentDataPath, "screenshot" + MakeDateToString(p_localTime) + ".png");

    /// <summary>Month, day, hour, minute and second without leading zeros, joined by "_".</summary>
    public static string MakeDateToString(DateTime p_localTime) =>
        string.Join('_', new[] { p_localTime.Month, p_localTime.Day, p_localTime.Hour, p_localTime.Minute, p_localTime.Second }
            .Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
