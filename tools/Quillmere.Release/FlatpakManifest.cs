using System.Globalization;

namespace Quillmere.Release;

/// <summary>
/// A Flatpak manifest that installs the Linux package as it is: the game under /app/lib/quillmere, a
/// command in /app/bin, the desktop files under /app/share. Building it needs the freedesktop runtime
/// from a Flatpak remote.
/// </summary>
public static class FlatpakManifest
{
    public const string RuntimeVersion = "24.08";

    public static string Text(ReleaseTarget target, ReleaseInfo info, string archiveName, string archiveSha256) =>
        string.Create(CultureInfo.InvariantCulture, $"""
        id: {ReleaseInfo.AppId}
        runtime: org.freedesktop.Platform
        runtime-version: '{RuntimeVersion}'
        sdk: org.freedesktop.Sdk
        command: quillmere
        finish-args:
          # The window and its sound.
          - --share=ipc
          - --socket=x11
          - --device=dri
          - --socket=pulseaudio
          # Today's date is checked with the game's time services.
          - --share=network
        modules:
          - name: quillmere
            buildsystem: simple
            build-commands:
              - mkdir -p /app/lib/quillmere /app/bin
              - cp -R . /app/lib/quillmere
              - rm -r /app/lib/quillmere/share /app/lib/quillmere/{LinuxPackage.InstallScript}
              - cp -R share /app/
              - ln -s /app/lib/quillmere/Quillmere /app/bin/quillmere
            sources:
              - type: archive
                path: {archiveName}
                sha256: {archiveSha256}
        # {ReleaseInfo.Title} {info.Version} for {target.RuntimeId}

        """);
}
