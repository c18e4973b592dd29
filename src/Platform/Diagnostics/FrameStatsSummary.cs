using System.Globalization;

namespace HeroHarbour.Platform;

/// <summary>The figures of a <see cref="FrameStats"/> run; <see cref="ToString"/> gives the report line.</summary>
public readonly record struct FrameStatsSummary(
    int Frames, double SimMsAvg, double SimMsP99, double FrameMsAvg, double FrameMsP99, double AllocBytesPerFrame)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} sim_ms_avg={SimMsAvg:0.000} sim_ms_p99={SimMsP99:0.000} frame_ms_avg={FrameMsAvg:0.000} frame_ms_p99={FrameMsP99:0.000} alloc_bytes_per_frame={Math.Round(AllocBytesPerFrame):0}");
}
