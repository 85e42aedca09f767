using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Brindlecove.Game;

/// <summary>Asks an SNTP server for the time. The name lookup and the exchange share one time limit.</summary>
public sealed class SntpClient(string host, int port, TimeSpan limit) : ITimeServer
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(3);

    private const int PacketSize = 48;
    private const int TransmitTimeOffset = 40;
    private const byte Version3Client = 0x1B;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime? Query()
    {
        using var deadline = new CancellationTokenSource(limit);
        try
        {
            return ReadTransmitTime(Exchange(deadline.Token).GetAwaiter().GetResult());
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
        {
            throw new IOException("The time server did not answer.", error);
        }
    }

    private async Task<byte[]> Exchange(CancellationToken deadline)
    {
        // The system's resolver may ignore the token, so the wait is bounded as well.
        var addresses = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, deadline).WaitAsync(deadline).ConfigureAwait(false);
        if (addresses.Length == 0)
        {
            throw new IOException("The time server has no IPv4 address.");
        }

        var packet = new byte[PacketSize];
        packet[0] = Version3Client;
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(addresses[0], port);
        socket.Send(packet);
        var received = await socket.ReceiveAsync(packet, deadline).ConfigureAwait(false);
        return received == PacketSize ? packet : throw new IOException("The time server's answer was cut short.");
    }

    private static DateTime? ReadTransmitTime(ReadOnlySpan<byte> packet)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(packet[TransmitTimeOffset..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(packet[(TransmitTimeOffset + 4)..]);
        var milliseconds = (seconds * 1000) + ((fraction * 1000) >> 32);
        return milliseconds == 0 ? null : Epoch.AddTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
    }
}
