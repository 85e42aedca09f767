/*
 * Gives the map screen its reward and banner calls, which change nothing. UI_WorldMap is a
 * separate class from WorldMapUI, with its own Instance.
 */
namespace Brindlecove.Game;

public sealed partial class WorldMapUI { public void VideoRewardResultSetting() { } public void OrvelAdsRewardResult() { } public void CancelMoreGame() { } public void RemoveBannerPurchase() { } }

public sealed class UI_WorldMap { public static UI_WorldMap Instance { get; } = new(); public void MyDataSetting() { } }
