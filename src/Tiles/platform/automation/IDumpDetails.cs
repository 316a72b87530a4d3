using System.Text.Json;

namespace Tiles.Platform;

/// <summary>A component that adds its own fields to a scene dump, such as a tile's type.</summary>
public interface IDumpDetails
{
    void WriteDump(Utf8JsonWriter writer);
}
