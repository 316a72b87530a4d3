namespace Tiles.Bench;

/// <summary>What one frame costs in the engine and in the bare replay of the same batch calls.</summary>
public sealed class FrameResult
{
    public required string Device { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required int DrawItems { get; init; }
    public required int Sprites { get; init; }
    public required int Strings { get; init; }
    public required int Glyphs { get; init; }
    public required int TextureChanges { get; init; }
    public required int Batches { get; init; }
    public required bool ReplayMatches { get; init; }

    /// <summary>CPU time to submit a frame, starting from an idle rasteriser and not waiting for it.</summary>
    public required Samples EngineSubmit { get; init; }
    public required Samples BareSubmit { get; init; }

    /// <summary>Submit plus a one-pixel read-back, which waits until the frame is really drawn.</summary>
    public required Samples EngineSynced { get; init; }
    public required Samples BareSynced { get; init; }

    public required Samples EngineStep { get; init; }
    public required Samples EngineBuild { get; init; }
    public required Samples EngineDraw { get; init; }

    /// <summary>The renderer's own work: walking the draw list, laying out text and handing calls to the batch.</summary>
    public required Samples EngineCalls { get; init; }

    /// <summary>The replay handing the recorded calls to the batch: the least any game must spend on them.</summary>
    public required Samples BareCalls { get; init; }

    /// <summary>The batch's End, where the sprites become vertex buffers and draw calls for the driver.</summary>
    public required Samples EngineFlush { get; init; }
    public required Samples BareFlush { get; init; }

    public required double EngineBytesPerFrame { get; init; }
    public required double BareBytesPerFrame { get; init; }
    public required double StepBytesPerFrame { get; init; }
    public required double BuildBytesPerFrame { get; init; }
    public required double DrawBytesPerFrame { get; init; }
    public required int Gen0Collections { get; init; }

    /// <summary>The engine frame while one counter's number changes every frame.</summary>
    public required double CounterBytesPerFrame { get; init; }

    public required int BoardTiles { get; init; }
    public required int CoveredTiles { get; init; }

    /// <summary>One covering pass of the board over all its tiles.</summary>
    public required Samples CoverPass { get; init; }
    public required double CoverBytesPerPass { get; init; }

    /// <summary>Engine frames while a popup flight of 100 icons runs over the board.</summary>
    public required Samples FlightFrame { get; init; }
    public required double FlightBytesPerFrame { get; init; }

    /// <summary>Engine frames once the flights are over.</summary>
    public required double AfterFlightBytesPerFrame { get; init; }

    /// <summary>Engine frames of an envelope rain in which envelopes only fall, and those in which a burst makes new ones.</summary>
    public required double RainBytesPerFrame { get; init; }
    public required double RainBytesPerBurstFrame { get; init; }
    /// <summary>Engine frames while the prize wheel turns, coasts and stops over the board.</summary>
    public required Samples SpinFrame { get; init; }
    public required double SpinBytesPerFrame { get; init; }
}
