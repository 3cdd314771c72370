namespace Quillmere.Endless;

/// <summary>
/// A short, printable name of an endless board: its difficulty step and its seed in eight characters of an
/// alphabet without look-alikes (no I, L, O or U), then one check character, shown in groups of three
/// ("4KM-9QX-DR7"). Reading forgives case, spaces, dashes and the look-alike letters (O as 0, I and L as 1).
/// Each character weighs an odd number in the check, so any one mistyped character is caught.
/// </summary>
public readonly record struct LevelCode(int Step, long Seed)
{
    public const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    public const int PayloadLength = 8;
    public const int Length = PayloadLength + 1;
    const int StepBits = 5;
    public const long MaxSeed = (1L << (PayloadLength * 5 - StepBits)) - 1;

    public override string ToString()
    {
        Span<char> text = stackalloc char[Length];
        ulong payload = ((ulong)Seed << StepBits) | (uint)Step;
        for (int i = PayloadLength - 1; i >= 0; i--)
        {
            text[i] = Alphabet[(int)(payload & 31)];
            payload >>= 5;
        }
        text[PayloadLength] = Alphabet[Check(text[..PayloadLength])];
        return $"{text[..3]}-{text[3..6]}-{text[6..]}";
    }

    /// <summary>The code a player typed or pasted, when it is one: the right length, the right check, a known step.</summary>
    public static LevelCode? Parse(string? typed)
    {
        if (typed == null)
            return null;
        Span<char> text = stackalloc char[Length];
        int count = 0;
        foreach (char raw in typed)
        {
            if (raw is ' ' or '-')
                continue;
            char c = Normalise(raw);
            if (Alphabet.IndexOf(c) < 0 || count == Length)
                return null;
            text[count++] = c;
        }
        if (count != Length || Alphabet[Check(text[..PayloadLength])] != text[PayloadLength])
            return null;
        ulong payload = 0;
        foreach (char c in text[..PayloadLength])
            payload = (payload << 5) | (uint)Alphabet.IndexOf(c);
        var code = new LevelCode((int)(payload & 31), (long)(payload >> StepBits));
        return EndlessStep.Find(code.Step) == null ? null : code;
    }

    /// <summary>Upper case, with the letters that look like digits read as those digits.</summary>
    public static char Normalise(char c) => char.ToUpperInvariant(c) switch
    {
        'O' => '0',
        'I' or 'L' => '1',
        var upper => upper,
    };

    static int Check(ReadOnlySpan<char> payload)
    {
        int sum = 0;
        for (int i = 0; i < payload.Length; i++)
            sum += (2 * i + 1) * Alphabet.IndexOf(payload[i]);
        return sum % Alphabet.Length;
    }
}
