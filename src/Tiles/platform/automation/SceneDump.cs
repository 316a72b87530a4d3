/*
 * Walks the tree depth first from the root's children, the root itself getting no entry, and
 * writes one flat array. Each object is closed before its children are written, so nesting shows
 * only in the paths. Draw order and clip rectangle travel down as parameters, so a change at one
 * object reaches its descendants but not its siblings.
 */
using System.Text.Json;

namespace Tiles.Platform;

/// <summary>
/// The scene tree as JSON: per object its path, name, active flag, canvas rectangle, layer and component fields.
/// An object under a <see cref="RectMask"/> also gives "clipped", the part of its rectangle left visible (zero size
/// when none is).
/// </summary>
public static class SceneDump
{
    public static void Write(World world, Stream output, bool indented)
    {
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = indented });
        writer.WriteStartArray();
        for (int i = 0; i < world.Root.ChildCount; i++)
            WriteObject(writer, world.Root.GetChild(i), 0, null);
        writer.WriteEndArray();
    }

    private static void WriteObject(Utf8JsonWriter w, GameObject go, int order, RectF? clip)
    {
        // A layer's order replaces the inherited one rather than adding to it; without a layer the
        // parent's stands, 0 at the top.
        if (go.GetComponent<DrawLayer>() is DrawLayer layer)
            order = layer.SortingOrder;
        w.WriteStartObject();
        w.WriteString("path", go.Path);
        w.WriteString("name", go.Name);
        w.WriteBoolean("active", go.ActiveInHierarchy);
        var r = go.WorldRect;
        WriteRect(w, "rect", r);
        if (clip is RectF outer)
            WriteRect(w, "clipped", r.Intersect(outer));
        // Narrowed only after "clipped" is written, so an object's own mask limits its descendants
        // and not itself.
        clip = RectMask.Narrow(clip, go, go.WorldMatrix);
        w.WriteNumber("order", order);
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Image image:
                    w.WriteString("picture", image.Sprite);
                    w.WriteString("tint", Hex(image.Color));
                    break;
                case Text text:
                    w.WriteString("text", text.Value);
                    break;
                case Button button:
                    w.WriteBoolean("interactable", button.Interactable);
                    break;
            }
            // Runs inside the still open JSON object, so WriteDump must write named properties and
            // leave the object open.
            if (c is IDumpDetails details)
                details.WriteDump(w);
        }
        w.WriteEndObject();
        for (int i = 0; i < go.ChildCount; i++)
            WriteObject(w, go.GetChild(i), order, clip);
    }

    private static void WriteRect(Utf8JsonWriter w, string name, RectF r)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(MathF.Round(r.X, 1));
        w.WriteNumberValue(MathF.Round(r.Y, 1));
        w.WriteNumberValue(MathF.Round(r.Width, 1));
        w.WriteNumberValue(MathF.Round(r.Height, 1));
        w.WriteEndArray();
    }

    private static string Hex(Rgba c) =>
        "#" + Byte(c.R) + Byte(c.G) + Byte(c.B) + Byte(c.A);

    /// <summary>
    /// Clamping first keeps the result at two digits: 1.5 gives "ff", and 0.5 gives 127.5, rounded
    /// to 128, "80".
    /// </summary>
    private static string Byte(float v) => ((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f)).ToString("x2");
}
