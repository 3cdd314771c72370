/*
 * Accepts only absolute http or https addresses; null, relative or ftp text fails.
 */
namespace Quillmere.Settings;

static class WebAddress
{
    public static bool IsValid(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
