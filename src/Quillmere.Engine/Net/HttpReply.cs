namespace Quillmere.Engine.Net;

/// <summary>The outcome of a GET: the body text when it succeeded, otherwise why it failed.</summary>
public readonly record struct HttpReply(bool Succeeded, string Text, string Error)
{
    public static HttpReply Success(string text) => new(true, text, "");
    public static HttpReply Failure(string error) => new(false, "", error);
}
