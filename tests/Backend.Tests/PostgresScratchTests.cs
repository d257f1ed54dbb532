/*
 * Ties a scratch database server to a sleeping owner process, kills that owner and waits until the
 * server's port refuses connections and its folder is gone.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Backend.Tests;

/// <summary>The throwaway PostgreSQL server of the tests lives no longer than the process it serves, however that process ends.</summary>
public sealed class PostgresScratchTests
{
    [PostgresFact]
    public void A_server_whose_owner_is_killed_stops_and_its_folder_is_deleted()
    {
        using var owner = Process.Start(new ProcessStartInfo("sleep", "600") { UseShellExecute = false })!;
        var server = PostgresScratch.Start(owner.Id);
        try
        {
            Assert.True(Accepts(server.Port), "the server did not start");

            owner.Kill();
            owner.WaitForExit();

            Assert.True(Waits.Until(() => !Accepts(server.Port) && !Directory.Exists(server.Folder)), "the server of a killed owner is still running or its folder is still there");
        }
        finally
        {
            // Reached after a failed assertion too, so the test itself also disposes a server that
            // outlived its owner.
            server.Dispose();
        }
    }

    private static bool Accepts(int port)
    {
        // Wait wraps a refused connection in an AggregateException, caught below; a connection
        // still pending after two seconds also gives false.
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync("127.0.0.1", port).Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
