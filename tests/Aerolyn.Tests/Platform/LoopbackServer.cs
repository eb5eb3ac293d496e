/*
 * Accepts connections on a background loop and handles each in its own task: it reads one request,
 * looks up the path in a shared table and closes. Tests fill the table with Answer, build
 * addresses with Url and stop the loop with Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Aerolyn.Tests.Platform;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with the answer set for its path.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int Status, string Headers, byte[] Body)> answers = [];
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Requests => Volatile.Read(ref requests);

    public Uri Url(string path) => new("http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + path);

    /// <summary>
    /// Each line in headers must end in \r\n, because Handle adds just the blank line that closes
    /// the header block.
    /// </summary>
    public void Answer(string path, int status, byte[] body, string headers = "")
    {
        // Tests write the table while request tasks read it, so both sides take this lock.
        lock (answers)
        {
            answers[path] = (status, headers, body);
        }
    }

    public void Dispose()
    {
        if (stop.IsCancellationRequested)
        {
            return;
        }

        stop.Cancel();
        listener.Stop();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Cancelling or stopping the listener ends the pending accept with one of these,
                // which is the normal way out.
                return;
            }

            _ = Task.Run(() => Handle(client));
        }
    }

    private void Handle(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            string? line = reader.ReadLine();
            if (line is null)
            {
                return;
            }

            // Skips the request headers up to the blank line; a request body is not read.
            while (!string.IsNullOrEmpty(reader.ReadLine()))
            {
            }

            Interlocked.Increment(ref requests);
            string[] parts = line.Split(' ');
            bool head = parts[0] == "HEAD";
            (int Status, string Headers, byte[] Body) answer;
            lock (answers)
            {
                answer = answers.GetValueOrDefault(parts[1], (404, "", Encoding.ASCII.GetBytes("not found")));
            }

            string text = "HTTP/1.1 " + answer.Status + " X\r\nContent-Length: " + answer.Body.Length + "\r\nConnection: close\r\n" +
                          answer.Headers + "\r\n";
            stream.Write(Encoding.ASCII.GetBytes(text));
            // HEAD still announces the body's length but sends no body.
            if (!head)
            {
                stream.Write(answer.Body);
            }
        }
    }
}
