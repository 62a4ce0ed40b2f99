using System.Text;

namespace Barrage.Game.Common;

/// <summary>
/// The few values of the game that are settings rather than rules: the developer access code, the review page,
/// the time servers and the advert identifiers. The host hands them to the scene builder; the game controller keeps them.
/// </summary>
public sealed record GameConfig(
    string AccessCode,
    string ReviewAddress,
    IReadOnlyList<string> NtpServers,
    string AdAppId,
    string AdAppKey,
    string AdPlacementId)
{
    /// <summary>The values of a build with no settings file.</summary>
    public static GameConfig Default { get; } = new(
        AccessCode: "kelmarit",
        ReviewAddress: "https://barrage.example/review",
        NtpServers:
        [
            "ntp.ntsc.ac.cn",
            "ntp1.aliyun.com",
            "ntp2.aliyun.com",
            "ntp3.aliyun.com",
            "ntp4.aliyun.com",
            "ntp5.aliyun.com",
            "ntp6.aliyun.com",
            "ntp7.aliyun.com",
            "time1.cloud.tencent.com",
            "time2.cloud.tencent.com",
            "time3.cloud.tencent.com",
        ],
        AdAppId: "barrage-app-id",
        AdAppKey: "00000000000000000000000000000000",
        AdPlacementId: "barrage-reward");

    // The access code and the advert key are secrets: a record's generated text would print them into logs.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append("ReviewAddress = ").Append(ReviewAddress)
            .Append(", NtpServers = ").Append(NtpServers.Count)
            .Append(", AdAppId = ").Append(AdAppId)
            .Append(", AdPlacementId = ").Append(AdPlacementId);
        return true;
    }
}
