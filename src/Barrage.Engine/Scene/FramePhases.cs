using System.Diagnostics;

namespace Barrage.Engine.Scene;

/// <summary>Where the frames' time went, summed over the frames a host stepped while these were attached to it.</summary>
/// <remarks>A measurement aid: a host with none attached reads no clock.</remarks>
public sealed class FramePhases
{
    /// <summary>Frames summed.</summary>
    public int Frames { get; internal set; }

    /// <summary>Physics steps summed.</summary>
    public int FixedSteps { get; internal set; }

    /// <summary>Clock ticks (<see cref="Stopwatch.Frequency"/> a second) in the work other threads posted.</summary>
    public long Inbox { get; internal set; }

    /// <summary>Ticks in the behaviours' physics steps.</summary>
    public long FixedBehaviours { get; internal set; }

    /// <summary>Ticks in the contact layer's steps and the events it delivered.</summary>
    public long Contacts { get; internal set; }

    /// <summary>Ticks in the removals after each physics step, with the contact ends they delivered.</summary>
    public long StepRemovals { get; internal set; }

    /// <summary>Ticks in the frame steps, with the loading steps of new behaviours.</summary>
    public long Update { get; internal set; }

    /// <summary>Ticks in the delayed calls and the removals at the end of the frame.</summary>
    public long FrameRemovals { get; internal set; }

    /// <summary>Milliseconds a frame of <paramref name="ticks"/> summed ticks.</summary>
    public double PerFrameMs(long ticks) => Frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / Frames;

    /// <summary>One line of milliseconds a frame per phase.</summary>
    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"per frame ({Frames} frames, {(double)FixedSteps / Math.Max(1, Frames):0.00} physics steps each): inbox {PerFrameMs(Inbox):0.000} ms, "
        + $"physics steps {PerFrameMs(FixedBehaviours):0.000}, contacts {PerFrameMs(Contacts):0.000}, step removals {PerFrameMs(StepRemovals):0.000}, "
        + $"frame steps {PerFrameMs(Update):0.000}, calls and removals {PerFrameMs(FrameRemovals):0.000}");
}
