using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Vellmoor.Engine.Audio;

namespace Vellmoor.Tests.Engine;

/// <summary>Packaged files as a download that stopped, or a disk that failed, leaves them.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private const string Picture = "Content/Images/Interface/speechTail";
    private const string Sound = "Content/Audio/Click";

    private readonly HeadlessHost _host = new() { FailOnError = false };
    private readonly string _folder = Directory.CreateTempSubdirectory("vellmoor-damaged-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // The reason goes into the message box, and one shorter than its header was given in the words of the stream.
    [Fact]
    public void A_picture_cut_anywhere_is_refused_as_damaged_content()
    {
        var png = Packaged(Picture + "@2x.png");
        for (var length = 0; length < png.Length; length++)
        {
            var refusal = Assert.Throws<BrokenContentException>(() => ReadPicture(png[..length]));
            Assert.DoesNotContain("end of the stream", refusal.Message);
        }
    }

    // A change that the checksums let through is drawn as it decodes, so it must leave every pixel as it was.
    [Theory]
    [InlineData(0x01)]
    [InlineData(0x80)]
    [InlineData(0xA5)]
    [InlineData(0xFF)]
    public void A_picture_with_any_one_byte_changed_reads_the_same_or_is_refused_as_damaged_content(byte flip)
    {
        var png = Packaged(Picture + "@2x.png");
        var pixels = PixelsOf(ReadPicture(png));
        var misread = Enumerable.Range(0, png.Length).Where(i =>
        {
            var changed = png.ToArray();
            changed[i] ^= flip;
            return ReadOrRefuse(() => ReadPicture(changed)) is { } image && !pixels.SequenceEqual(PixelsOf(image));
        });

        Assert.Empty(misread);
    }

    // A chunk's checksum holds for its own bytes only. Each part written anew with its checksum: the rows' checksum,
    // which the compressed rows end with, and a header that gives one row fewer than the picture holds.
    [Theory]
    [InlineData("IDAT", -1)]
    [InlineData("IHDR", 7)]
    public void A_picture_whose_rows_disagree_with_their_checksum_or_header_is_refused_as_damaged(string chunk, int at)
    {
        var png = Packaged(Picture + "@2x.png");
        LowerByteOfChunk(png, chunk, at);

        Assert.Throws<BrokenContentException>(() => ReadPicture(png));
    }

    // The signature, the header's length, its name, its size, the kind of pixels, and the next chunk's length.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 14)]
    [InlineData(12, (byte)'i')]
    [InlineData(16, 0x80)]
    [InlineData(19, 0)]
    [InlineData(25, 2)]
    [InlineData(33, 0x7F)]
    public void A_picture_whose_structure_is_garbled_is_refused_as_damaged_content(int offset, byte value)
    {
        var png = Packaged(Picture + "@2x.png");
        if (offset == 19)
        {
            png.AsSpan(16, 4).Clear();
        }

        png[offset] = value;

        Assert.Throws<BrokenContentException>(() => ReadPicture(png));
    }

    // The header cut, the samples cut to half, and then a garbled name, format, number of channels, bit depth, and
    // length of the samples. The reason goes into the message box, in the reader's words, never in the stream's.
    [Theory]
    [InlineData(20, 0, 0)]
    [InlineData(-2, 0, 0)]
    [InlineData(0, 8, (byte)'w')]
    [InlineData(0, 20, 3)]
    [InlineData(0, 22, 3)]
    [InlineData(0, 34, 8)]
    [InlineData(0, 41, 0xFF)]
    [InlineData(0, 43, 0x80)]
    [InlineData(0, 40, 1)]
    public void A_sound_cut_short_or_garbled_is_refused_as_damaged_content(int cut, int offset, byte value)
    {
        var wave = Packaged(Sound + ".wav");
        wave = cut switch
        {
            > 0 => wave[..cut],
            < 0 => wave[..(wave.Length / -cut)],
            _ => wave,
        };
        if (value != 0)
        {
            wave[offset] = value;
        }

        Assert.Throws<BrokenContentException>(() => AudioClip.FromFile(Sound, Write(wave)));
        Assert.Equal($"{Sound}: ", PackagedResources.FirstFault?[..(Sound.Length + 2)]);
        Assert.DoesNotContain("end of the stream", PackagedResources.FirstFault);
    }

    [Fact]
    public void A_sound_reads_whole()
    {
        var clip = AudioClip.FromFile(Sound, Write(Packaged(Sound + ".wav")));

        Assert.Equal(Packaged(Sound + ".wav")[44..], clip.ReadSamples());
        Assert.False(PackagedResources.HasFoundFault);
    }

    [Fact]
    public void A_picture_found_damaged_on_another_thread_ends_the_game_at_the_next_frame_with_advice()
    {
        var png = Packaged(Picture + "@2x.png");
        var picture = Texture.FromFile(Picture, Write(png[..(png.Length - 20)]), density: 2);

        picture.ReadAhead();
        Assert.True(SpinWait.SpinUntil(() => PackagedResources.HasFoundFault, TimeSpan.FromMinutes(1)));
        _host.Step();

        Assert.Equal(FatalError.ReinstallAdvice, _host.FatalError?.Advice);
        Assert.Equal($"Vellmoor cannot go on: {Picture}: The picture is cut short.", _host.FatalError?.Detail);
        Assert.Throws<BrokenContentException>(() => picture.ReadPixels());
        Assert.Single(_host.Errors);
    }

    // A lone continuation byte, a lead byte with a letter after it, a byte that UTF-8 never holds, a letter spelt in
    // two bytes where one is its spelling, half a surrogate pair, and the start of a text in UTF-16.
    [Theory]
    [InlineData(0, "80")]
    [InlineData(0, "C3")]
    [InlineData(0, "FF")]
    [InlineData(0, "C1A5")]
    [InlineData(0, "EDA080")]
    [InlineData(-1, "FFFE")]
    public void A_text_with_bytes_that_no_UTF8_text_holds_is_refused_as_damaged_content(int at, string hex)
    {
        const string Map = "Content/Maps/GuestRoom";
        var text = Packaged(Map + ".xml");
        var offset = at < 0 ? 0 : text.AsSpan().IndexOf("Most heroes"u8) + "Most h".Length;
        Convert.FromHexString(hex).CopyTo(text, offset);

        var refusal = Assert.Throws<BrokenContentException>(() => PackagedText.FromFile(Map, Write(text)));
        Assert.Equal($"{Map}: It is not UTF-8 text, from byte {offset} on.", refusal.Message);
        Assert.Equal(refusal.Message, PackagedResources.FirstFault);
    }

    [Fact]
    public void A_text_reads_whole_with_its_letters_of_more_than_one_byte()
    {
        const string Line = "<Say Text=\"Ærwyn’s lantern – ønskeligt\" />";
        byte[] file = [.. "\uFEFF"u8, .. Encoding.UTF8.GetBytes(Line)];

        Assert.Equal(Line, PackagedText.FromFile("Content/Maps/Line", Write(file)));
        Assert.False(PackagedResources.HasFoundFault);
    }

    private static byte[] Packaged(string file) =>
        File.ReadAllBytes(Path.Combine(PackagedResources.FolderFor(AppContext.BaseDirectory), file));

    /// <summary>Lowers a byte of a chunk's data, counted from its end if negative, and sums the chunk anew.</summary>
    private static void LowerByteOfChunk(byte[] png, string name, int at)
    {
        var start = png.AsSpan().IndexOf(Encoding.ASCII.GetBytes(name));
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(start - sizeof(int)));
        png[start + sizeof(int) + (at < 0 ? length + at : at)]--;
        var checksum = Crc32.HashToUInt32(png.AsSpan(start, sizeof(int) + length));
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(start + sizeof(int) + length), checksum);
    }

    private static byte[] PixelsOf(PixelImage image) => image.Bytes[..image.ByteCount];

    private static PixelImage? ReadOrRefuse(Func<PixelImage> read)
    {
        try
        {
            return read();
        }
        catch (BrokenContentException)
        {
            return null;
        }
    }

    private PixelImage ReadPicture(byte[] png) => Texture.FromFile(Picture, Write(png), density: 2).ReadPixels();

    private string Write(byte[] contents)
    {
        var file = Path.Combine(_folder, Path.GetRandomFileName());
        File.WriteAllBytes(file, contents);
        return file;
    }
}
