/*
 * Tests MxSafePrefs, which stores a value in Prefs with two companions: a digest under the check
 * suffix and the index of the mixing key used. A read recomputes the digest from the value, its
 * type word and that key, and returns the caller's default on a mismatch. The tests write through
 * one side and read or alter through the other. The constructor starts a scene first, since both
 * work on the running game's store.
 */
namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The guarded store: values pass only with their own digest, type word and mixing index.</summary>
public class MxSafePrefsTests
{
    private const string Key = PrefKeys.Best;

    public MxSafePrefsTests() => BoxScene.Start();

    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void An_int_written_through_the_guard_reads_back(int value)
    {
        MxSafePrefs.SetInt(Key, value);
        Assert.Equal(value, MxSafePrefs.GetInt(Key));
        Assert.True(Prefs.HasKey(Key + PrefKeys.EncryptionCheckSuffix));
        // The index must point into the key list, because a later read uses it to pick the key for
        // the digest.
        Assert.InRange(Prefs.GetInt(Key + PrefKeys.UsedKeySuffix), 0, MxSettings.MixingKeys.Count - 1);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-0.0015f)]
    [InlineData(123456.7f)]
    public void A_float_written_through_the_guard_reads_back(float value)
    {
        MxSafePrefs.SetFloat(Key, value);
        Assert.Equal(value, MxSafePrefs.GetFloat(Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("tower")]
    [InlineData("häuschen ☃")]
    public void A_string_written_through_the_guard_reads_back(string value)
    {
        MxSafePrefs.SetString(Key, value);
        Assert.Equal(value, MxSafePrefs.GetString(Key, "default"));
    }

    [Fact]
    public void A_plain_write_reads_as_the_default_though_the_key_is_there()
    {
        // A plain write leaves no companions, so the check fails although HasKey, which looks for
        // the value alone, says yes. The default is 0 unless the caller passes one.
        Prefs.SetInt(Key, 99);
        Assert.True(MxSafePrefs.HasKey(Key));
        Assert.Equal(0, MxSafePrefs.GetInt(Key));
        Assert.Equal(-1, MxSafePrefs.GetInt(Key, -1));
    }

    [Fact]
    public void A_value_changed_behind_the_guard_reads_as_the_default_until_written_again()
    {
        MxSafePrefs.SetInt(Key, 12);
        // The digest still belongs to 12, so 13 is refused. Writing 13 through the guard renews
        // the digest, and the same number is accepted.
        Prefs.SetInt(Key, 13);
        Assert.Equal(0, MxSafePrefs.GetInt(Key));
        MxSafePrefs.SetInt(Key, 13);
        Assert.Equal(13, MxSafePrefs.GetInt(Key));
    }

    [Fact]
    public void The_type_word_is_part_of_the_digest()
    {
        MxSafePrefs.SetInt(Key, 5);
        // The plain writes leave the int's companions in place. The number is 5 each time, so the
        // type word is what keeps a float or a string from passing with the int's digest.
        Prefs.SetFloat(Key, 5f);
        Assert.Equal(-1f, MxSafePrefs.GetFloat(Key, -1f));
        Prefs.SetString(Key, "5");
        Assert.Equal("none", MxSafePrefs.GetString(Key, "none"));
    }

    [Fact]
    public void A_bool_is_an_int_of_one_or_zero()
    {
        MxSafePrefs.SetBool(Key, true);
        Assert.Equal(1, MxSafePrefs.GetInt(Key));
        Assert.True(MxSafePrefs.GetBool(Key));
        MxSafePrefs.SetBool(Key, false);
        Assert.Equal(0, MxSafePrefs.GetInt(Key));
        Assert.False(MxSafePrefs.GetBool(Key));
    }

    /// <summary>
    /// An index outside the list must lead to the default and not to an exception. The row with 5
    /// relies on the list having at most five keys; with more, it would test a wrong key instead of
    /// a missing one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(1000)]
    public void A_stored_mixing_index_outside_the_list_fails_the_check(int index)
    {
        MxSafePrefs.SetInt(Key, 8);
        Prefs.SetInt(Key + PrefKeys.UsedKeySuffix, index);
        Assert.Equal(3, MxSafePrefs.GetInt(Key, 3));
    }

    [Fact]
    public void A_digest_stored_with_another_mixing_index_fails_the_check()
    {
        MxSafePrefs.SetInt(Key, 8);
        var used = Prefs.GetInt(Key + PrefKeys.UsedKeySuffix);
        // The modulo keeps the index inside the list, so the failure comes from the digest made
        // with a different key and not from the range check.
        Prefs.SetInt(Key + PrefKeys.UsedKeySuffix, (used + 1) % MxSettings.MixingKeys.Count);
        Assert.Equal(0, MxSafePrefs.GetInt(Key));
    }

    [Fact]
    public void A_tampered_digest_fails_the_check_even_in_another_letter_case()
    {
        MxSafePrefs.SetInt(Key, 8);
        var check = Key + PrefKeys.EncryptionCheckSuffix;
        // Upper case spells the same hexadecimal number, so the refusal shows that the digest is
        // compared character by character, case included.
        Prefs.SetString(check, Prefs.GetString(check).ToUpperInvariant());
        Assert.Equal(0, MxSafePrefs.GetInt(Key));
    }

    [Fact]
    public void DeleteKey_removes_the_value_and_both_companions()
    {
        MxSafePrefs.SetInt(Key, 8);
        // A leftover digest or index would stay in the store as an orphan, so the three entries
        // have to go together.
        MxSafePrefs.DeleteKey(Key);
        Assert.False(Prefs.HasKey(Key));
        Assert.False(Prefs.HasKey(Key + PrefKeys.EncryptionCheckSuffix));
        Assert.False(Prefs.HasKey(Key + PrefKeys.UsedKeySuffix));
        Assert.Equal(0, MxSafePrefs.GetInt(Key));
    }

    /// <summary>
    /// These are well-known MD5 test values. They also show that a byte below 16 keeps its leading
    /// zero: the second byte for "abc" is written as 01.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    public void Md5_gives_the_digest_in_32_lower_case_hex_characters(string text, string digest) =>
        Assert.Equal(digest, MxSafePrefs.Md5(text));

    [Theory]
    [InlineData("int")]
    [InlineData("☃ snow")]
    public void Every_digest_is_32_lower_case_hex_characters(string text) =>
        Assert.Matches("^[0-9a-f]{32}$", MxSafePrefs.Md5(text));
}
