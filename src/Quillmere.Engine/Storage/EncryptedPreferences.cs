using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Keeps entries of a <see cref="PreferenceStore"/> enciphered and authenticated (AES-GCM), with the key
/// names replaced by a keyed hash so the file shows neither names nor values. Both keys are derived from a
/// password and a salt. An entry that was altered, moved to another key or cut short reads as its copy in the
/// backup when that one is whole, else as absent.
/// </summary>
public sealed class EncryptedPreferences : IDisposable
{
    const int Iterations = 100_000;
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const string NamePrefix = "e.";

    enum ValueTag : byte { Int = 1, Float = 2, String = 3 }

    readonly PreferenceStore store;
    readonly AesGcm cipher;
    readonly byte[] nameKey;
    readonly HashSet<string> reportedDamage = new(StringComparer.Ordinal);

    public EncryptedPreferences(PreferenceStore store, string password, string salt)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        ArgumentException.ThrowIfNullOrEmpty(salt);
        this.store = store;
        byte[] keys = Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA256, 2 * KeyBytes);
        cipher = new AesGcm(keys.AsSpan(0, KeyBytes), TagBytes);
        nameKey = keys[KeyBytes..];
        CryptographicOperations.ZeroMemory(keys);
    }

    public PreferenceStore Store => store;

    /// <summary>True when the key holds an entry that deciphers; an altered entry counts as absent.</summary>
    public bool HasKey(string key) => TryRead(key, out _, out _);

    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, out var tag, out byte[] plain) && tag == ValueTag.Int && plain.Length == 4
            ? BinaryPrimitives.ReadInt32LittleEndian(plain) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryRead(key, out var tag, out byte[] plain) && tag == ValueTag.Float && plain.Length == 4
            ? BinaryPrimitives.ReadSingleLittleEndian(plain) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryRead(key, out var tag, out byte[] plain) && tag == ValueTag.String ? Encoding.UTF8.GetString(plain) : defaultValue;

    public void SetInt(string key, int value)
    {
        Span<byte> plain = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(plain, value);
        Write(key, ValueTag.Int, plain);
    }

    public void SetFloat(string key, float value)
    {
        Span<byte> plain = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(plain, value);
        Write(key, ValueTag.Float, plain);
    }

    public void SetString(string key, string value) => Write(key, ValueTag.String, Encoding.UTF8.GetBytes(value));

    public void DeleteKey(string key) => store.DeleteKey(HiddenName(key));

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public bool Save() => store.Save();

    public void Dispose() => cipher.Dispose();

    /// <summary>The name under which <paramref name="key"/> is kept in the store.</summary>
    public string HiddenName(string key)
    {
        byte[] hash = HMACSHA256.HashData(nameKey, Encoding.UTF8.GetBytes(key));
        return NamePrefix + Convert.ToBase64String(hash).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    // Entry layout: nonce | tag | ciphertext of (value tag byte, value bytes). The hidden name is the
    // associated data, so an entry copied under another key fails to decipher.
    void Write(string key, ValueTag tag, ReadOnlySpan<byte> value)
    {
        string name = HiddenName(key);
        byte[] plain = new byte[1 + value.Length];
        plain[0] = (byte)tag;
        value.CopyTo(plain.AsSpan(1));
        byte[] entry = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = entry.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        cipher.Encrypt(nonce, plain, entry.AsSpan(NonceBytes + TagBytes), entry.AsSpan(NonceBytes, TagBytes), Encoding.UTF8.GetBytes(name));
        store.SetString(name, Convert.ToBase64String(entry));
        reportedDamage.Remove(key);
    }

    bool TryRead(string key, out ValueTag tag, out byte[] value)
    {
        string name = HiddenName(key);
        if (!store.HasKey(name))
        {
            tag = default;
            value = [];
            return false;
        }
        string text = store.GetString(name);
        if (TryDecipher(name, text, out tag, out value))
            return true;
        // One damaged entry costs only itself: its copy in the backup, when that one is whole, takes its place.
        if (store.TryGetBackupString(name, out string older) && older != text && TryDecipher(name, older, out tag, out value))
        {
            store.SetString(name, older);
            Log.Warning($"Stored entry \"{key}\" failed its integrity check; its copy in the backup takes its place");
            return true;
        }
        return Damaged(key);
    }

    bool TryDecipher(string name, string text, out ValueTag tag, out byte[] value)
    {
        tag = default;
        value = [];
        byte[] entry = new byte[text.Length * 3 / 4];
        if (!Convert.TryFromBase64String(text, entry, out int length) || length < NonceBytes + TagBytes + 1)
            return false;
        byte[] plain = new byte[length - NonceBytes - TagBytes];
        try
        {
            cipher.Decrypt(entry.AsSpan(0, NonceBytes), entry.AsSpan(NonceBytes + TagBytes, plain.Length),
                entry.AsSpan(NonceBytes, TagBytes), plain, Encoding.UTF8.GetBytes(name));
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
        tag = (ValueTag)plain[0];
        value = plain[1..];
        return true;
    }

    bool Damaged(string key)
    {
        if (reportedDamage.Add(key))
            Log.Warning($"Stored entry \"{key}\" failed its integrity check; it reads as absent");
        return false;
    }
}
