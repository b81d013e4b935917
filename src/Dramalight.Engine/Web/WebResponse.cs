using System.Text;

namespace Dramalight.Engine;

/// <summary>
/// The outcome of a GET. A failure (refused address, time-out, network error, HTTP error status) is a
/// response with <see cref="isSuccess"/> false and a readable <see cref="error"/>; the body of an
/// error status is still kept.
/// </summary>
public sealed class WebResponse
{
    readonly string? _charset;
    string? _text;

    WebResponse(string url, bool success, int status, byte[] body, string? charset, string error)
    {
        this.url = url;
        isSuccess = success;
        statusCode = status;
        bytes = body;
        _charset = charset;
        this.error = error;
    }

    public string url { get; }
    public bool isSuccess { get; }
    /// <summary>The HTTP status; 0 when no answer came (refused address, time-out, network error).</summary>
    public int statusCode { get; }
    public byte[] bytes { get; }
    /// <summary>The body as text, in the charset the server named (UTF-8 otherwise).</summary>
    public string text => _text ??= Decode(bytes, _charset);
    /// <summary>Empty on success.</summary>
    public string error { get; }

    internal static WebResponse Answer(string url, int status, byte[] body, string? charset, string error) =>
        new(url, error.Length == 0, status, body, charset, error);

    internal static WebResponse Failure(string url, string error) => new(url, false, 0, Array.Empty<byte>(), null, error);

    static string Decode(byte[] body, string? charset)
    {
        if (body.Length == 0) return "";
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"', ' ')); }
            catch (ArgumentException) { encoding = Encoding.UTF8; }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public override string ToString() => isSuccess ? $"GET {url}: {statusCode}" : $"GET {url}: {error}";
}
