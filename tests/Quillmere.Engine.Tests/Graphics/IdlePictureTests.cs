/*
 * Checks when the asset store unloads pictures that are no longer drawn and how they come back, by
 * reading what the recording graphics device was asked to do. The constructor writes three small
 * PNG files, starts a headless host on their folder and shows each on its own node. Tests then
 * hide nodes, change scene or alter the allowance, step the host and compare texture ids. Ids are
 * read after a step, since a picture is loaded when it is first drawn.
 */
using System.Buffers.Binary;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Graphics;

/// <summary>Pictures no screen draws are let go past the store's allowance and come back when drawn again.</summary>
[Collection(EngineCollection.Name)]
public sealed class IdlePictureTests : IDisposable
{
    // A 100x100 picture with its smaller copies.
    const long OnePicture = 100 * 100 * 16 / 3;

    readonly TempFolder folder = new();
    readonly HeadlessHost host;
    readonly Dictionary<string, SpriteRenderer> shown = [];

    public IdlePictureTests()
    {
        foreach (string name in (string[])["a", "b", "c"])
            File.WriteAllBytes(folder.File(name + ".png"), Png(100, 100));
        host = new HeadlessHost(assetsFolder: folder.Path);
        new Node("Camera").AddComponent<Camera>();
        // 53,333 bytes: 40,000 for the pixels at four bytes each, and a third more for the smaller
        // copies. One idle picture fits, two do not.
        Platform.Assets.IdlePictureBytes = OnePicture;
        foreach (string name in (string[])["a", "b", "c"])
        {
            var renderer = new Node(name).AddComponent<SpriteRenderer>();
            renderer.Sprite = Platform.Assets.Sprite(name + ".png");
            shown[name] = renderer;
        }
    }

    public void Dispose()
    {
        // The host goes first, so the folder it reads pictures from outlasts it.
        host.Dispose();
        folder.Dispose();
    }

    RecordingGraphicsDevice Device => host.Platform.Graphics;

    /// <summary>
    /// Looks the id up anew on each call, and a reloaded picture has a different one. Keep the
    /// result in a local to compare across a reload.
    /// </summary>
    int IdOf(string name) => shown[name].Sprite!.Texture.Id;

    [Fact]
    public void The_picture_undrawn_the_longest_goes_first_and_is_loaded_again_when_drawn()
    {
        host.Step();
        int c = IdOf("c");
        shown["c"].Node.SetActive(false);
        host.AdvanceSeconds(1);
        shown["b"].Node.SetActive(false);
        // Takes b about 1.5 s past the idle time and c about 2.5 s past it, as c was hidden a
        // second earlier.
        host.AdvanceSeconds((float)Platform.Assets.IdleSeconds + 1.5f);

        // b and c are both idle, one picture's worth may stay: c, undrawn the longer, goes.
        Assert.Equal([c], Device.Unloaded);
        Assert.False(shown["c"].Sprite!.Texture.IsLoaded);
        Assert.True(shown["b"].Sprite!.Texture.IsLoaded);

        shown["c"].Node.SetActive(true);
        host.Step();

        Assert.True(shown["c"].Sprite!.Texture.IsLoaded);
        Assert.NotEqual(c, IdOf("c"));
        Assert.Contains(host.LastFrame.AsSpan().ToArray(), command => command.TextureId == IdOf("c"));
    }

    [Fact]
    public void Pictures_first_drawn_in_one_frame_are_drawn_by_their_own_ids_in_it_and_a_broken_one_as_a_plain_shape()
    {
        File.WriteAllBytes(folder.File("d.png"), Png(100, 100));
        var broken = new Node("d").AddComponent<SpriteRenderer>();
        broken.Sprite = Platform.Assets.Sprite("d.png");
        // The file is whole when the sprite is asked for and broken before the first frame, so the
        // failure comes while the picture is being loaded for drawing.
        File.WriteAllBytes(folder.File("d.png"), [1, 2, 3]);

        host.Step();

        var ids = host.LastFrame.AsSpan().ToArray().Select(command => command.TextureId).ToList();
        Assert.DoesNotContain(ids, id => id < 0);
        foreach (string name in (string[])["a", "b", "c"])
            Assert.Contains(IdOf(name), ids);
        Assert.Equal(3, new[] { IdOf("a"), IdOf("b"), IdOf("c") }.Distinct().Count(id => id > 0));
        // A picture that fails to load has id 0. The frame still completes, and the other three
        // are drawn with ids above zero.
        Assert.Equal(0, broken.Sprite!.Texture.Id);
    }

    /// <summary>
    /// With no allowance both b and c go; with room for one picture, one of them goes. The last
    /// case expects a swap within one scene to act like a change of scene.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(false, OnePicture, 1)]
    [InlineData(true, 0, 2)]
    public void A_frame_that_brings_new_pictures_lets_go_first_of_those_it_did_not_draw(bool sameScreen, long allowance, int letGo)
    {
        File.WriteAllBytes(folder.File("d.png"), Png(100, 100));
        SceneManager.Register("next", _ =>
        {
            new Node("Camera").AddComponent<Camera>();
            new Node("a again").AddComponent<SpriteRenderer>().Sprite = Platform.Assets.Sprite("a.png");
            new Node("d").AddComponent<SpriteRenderer>().Sprite = Platform.Assets.Sprite("d.png");
        });
        Platform.Assets.IdlePictureBytes = allowance;
        // Loads a, b and c now, so that d is the only new picture in the next frame.
        host.Step();
        int a = IdOf("a");
        int[] leftBehind = [IdOf("b"), IdOf("c")];

        if (sameScreen)
        {
            // A tab: one part hidden, another shown in its place, in one frame.
            shown["b"].Node.SetActive(false);
            shown["c"].Node.SetActive(false);
            new Node("d").AddComponent<SpriteRenderer>().Sprite = Platform.Assets.Sprite("d.png");
        }
        else
            SceneManager.LoadScene("next");
        host.Step();

        // One frame on, long before the pictures' idle time: only the allowance keeps any of b and c.
        Assert.Equal(letGo, Device.Unloaded.Count);
        Assert.All(Device.Unloaded, id => Assert.Contains(id, leftBehind));
        // Drawn in both frames, a keeps its id, so it was not unloaded and loaded again in
        // between.
        Assert.Equal(a, Platform.Assets.Texture("a.png").Id);
        Assert.True(Platform.Assets.Texture("d.png").IsLoaded);
    }

    [Fact]
    public void Pictures_on_screen_stay_whatever_the_allowance()
    {
        Platform.Assets.IdlePictureBytes = 0;
        // Three times the idle time with nothing allowed: neither limit counts against a picture
        // that is still being drawn.
        host.AdvanceSeconds((float)Platform.Assets.IdleSeconds * 3);
        Assert.Empty(Device.Unloaded);
    }

    [Fact]
    public void A_sliced_picture_is_decoded_without_smaller_copies_and_a_whole_one_with_them()
    {
        File.WriteAllBytes(folder.File("pill.png"), Png(200, 160));
        // The borders make this picture a sliced one. No such file is written for a.png, which is
        // therefore decoded whole, with its smaller copies.
        File.WriteAllText(folder.File("pill.sprite.json"),
            "{\"shape\": {\"borderLeft\": 64, \"borderBottom\": 72, \"borderRight\": 64, \"borderTop\": 52}}");
        var pill = new Node("pill").AddComponent<SpriteRenderer>();
        pill.Sprite = Platform.Assets.Sprite("pill.png");

        host.Step();

        var mipmapsByName = Device.Decoded.ToDictionary(d => System.IO.Path.GetFileName(d.Path), d => d.Mipmaps);
        Assert.False(mipmapsByName["pill.png"]);
        Assert.True(mipmapsByName["a.png"]);
    }

    // As far as the recording device reads: the signature, the header's size and the end chunk.
    static byte[] Png(int width, int height)
    {
        byte[] bytes = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A,
            0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0, 0, 0, 0, 0,
            0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
        // The width sits at byte 16, after the 8-byte signature and the chunk's 4-byte length and
        // 4-byte type, and the height follows at byte 20. PNG stores both big-endian.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
