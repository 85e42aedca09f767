/*
 * Checks the network time client against a UDP server that the test runs itself on loopback.
 * AnswerWith queues one reply and hands back the request it met, so a test starts it, makes the
 * blocking query, then awaits the task. The first test goes through the game's own time call, the
 * second queries SntpClient directly.
 */
using System.Net;
using System.Net.Sockets;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Services;

public sealed class SntpTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Port then reads back.
    /// </summary>
    private readonly UdpClient server = new(new IPEndPoint(IPAddress.Loopback, 0));

    private int Port => ((IPEndPoint)server.Client.LocalEndPoint!).Port;

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task TheRealMachineAsksTheServerOfTheSettingsAndCountsAsOnlineOnLoopback()
    {
        using var game = new GameDriver { Settings = { ["sntpHost"] = "localhost", ["sntpPort"] = $"{Port}" } }.BootEmpty();
        OutsideServices.Current = new LocalServices(Machine.Real(game.Desktop)).Outside;

        // 3,913,056,000 s after 1900 is the start of 2024; the fraction is just short of three quarters.
        var request = AnswerWith([.. new byte[40], 0xE9, 0x3C, 0x7F, 0x00, 0xBF, 0xFF, 0xFF, 0xFF]);
        var time = GameManager.GetNetworkTime();
        Assert.Equal((new DateTime(2024, 1, 1, 0, 0, 0, 749), DateTimeKind.Utc), (time, time.Kind));
        Assert.Equal([0x1B, .. new byte[47]], await request);

        // An answer without a timestamp is not taken as a date: the game's own clock is returned.
        request = AnswerWith(new byte[48]);
        Assert.Equal(Clock.UtcNow, GameManager.GetNetworkTime());
        await request;
        Assert.True(Native_Brige.isOnline());
    }

    [Fact]
    public async Task AShortAnswerSilenceAndABadAddressAllFailAlike()
    {
        var request = AnswerWith([.. new byte[40], 0xE9]);
        Assert.Throws<IOException>(() => new SntpClient("127.0.0.1", Port, SntpClient.DefaultLimit).Query());
        await request;

        // The first address meets silence, the second has a port above 65535, and the third is
        // IPv6 while the server listens on IPv4 only.
        Assert.All(((string Host, int Port)[])[("127.0.0.1", Port), ("127.0.0.1", 70000), ("::1", Port)], address =>
            Assert.Throws<IOException>(() => new SntpClient(address.Host, address.Port, TimeSpan.FromMilliseconds(50)).Query()));
    }

    private Task<byte[]> AnswerWith(byte[] answer) => Task.Run(async () =>
    {
        var request = await server.ReceiveAsync();
        await server.SendAsync(answer, request.RemoteEndPoint);
        return request.Buffer;
    });
}
