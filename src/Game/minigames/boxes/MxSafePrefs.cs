using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Game;

/// <summary>
/// The box game's guarded store. Beside each value it keeps a digest of the value mixed with private texts and
/// the index of the mixing text used; a value whose digest doesn't match (edited outside the game, written
/// without its companions, or read as another type) reads as the default.
/// </summary>
public static class MxSafePrefs
{
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    public static void SetBool(string p_key, bool p_enabled) => SetInt(p_key, p_enabled ? 1 : 0);

    // A value and its companions go into the store together: the store's own flush never saves one without the others.
    public static void SetInt(string p_key, int p_value) => Prefs.Together(() =>
    {
        Prefs.SetInt(p_key, p_value);
        SaveEncryption(p_key, IntType, IntText(p_value));
    });

    public static void SetFloat(string p_key, float p_value) => Prefs.Together(() =>
    {
        Prefs.SetFloat(p_key, p_value);
        SaveEncryption(p_key, FloatType, FloatText(p_value));
    });

    public static void SetString(string p_key, string p_value) => Prefs.Together(() =>
    {
        Prefs.SetString(p_key, p_value);
        SaveEncryption(p_key, StringType, p_value);
    });

    public static bool GetBool(string p_key) => GetInt(p_key, 0) != 0;

    public static int GetInt(string p_key) => GetInt(p_key, 0);

    public static int GetInt(string p_key, int p_defaultValue)
    {
        var v = Prefs.GetInt(p_key);
        return CheckEncryption(p_key, IntType, IntText(v)) ? v : p_defaultValue;
    }

    public static float GetFloat(string p_key) => GetFloat(p_key, 0f);

    public static float GetFloat(string p_key, float p_defaultValue)
    {
        var v = Prefs.GetFloat(p_key);
        return CheckEncryption(p_key, FloatType, FloatText(v)) ? v : p_defaultValue;
    }

    public static string GetString(string p_key) => GetString(p_key, "");

    public static string GetString(string p_key, string p_defaultValue)
    {
        var s = Prefs.GetString(p_key);
        return CheckEncryption(p_key, StringType, s) ? s : p_defaultValue;
    }

    /// <summary>Whether the value itself is stored; its companions are not consulted.</summary>
    public static bool HasKey(string p_key) => Prefs.HasKey(p_key);

    public static void DeleteKey(string p_key) => Prefs.Together(() =>
    {
        Prefs.DeleteKey(p_key);
        Prefs.DeleteKey(p_key + PrefKeys.EncryptionCheckSuffix);
        Prefs.DeleteKey(p_key + PrefKeys.UsedKeySuffix);
    });

    public static void Save() => Prefs.Save();

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal characters.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351",
        Justification = "A save-file integrity mark, not a secret: saves from every version must keep matching.")]
    public static string Md5(string p_str) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(p_str))).PadLeft(32, '0');

    public static void SaveEncryption(string p_key, string p_type, string p_value)
    {
        var i = Random.Range(0, MxSettings.MixingKeys.Count);
        Prefs.SetString(p_key + PrefKeys.EncryptionCheckSuffix, Md5(MixedText(p_type, i, p_value)));
        Prefs.SetInt(p_key + PrefKeys.UsedKeySuffix, i);
    }

    public static bool CheckEncryption(string p_key, string p_type, string p_value)
    {
        var i = Prefs.GetInt(p_key + PrefKeys.UsedKeySuffix);
        if (i < 0 || i >= MxSettings.MixingKeys.Count) return false;
        var check = p_key + PrefKeys.EncryptionCheckSuffix;
        return Prefs.HasKey(check) &&
               string.Equals(Prefs.GetString(check), Md5(MixedText(p_type, i, p_value)), StringComparison.Ordinal);
    }

    private static string MixedText(string type, int keyIndex, string value) =>
        $"{type}_{MxSettings.PrivateKey}_{MxSettings.MixingKeys[keyIndex]}_{value}";

    private static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Thousandths rounded down, in the general form with up to seven significant digits.</summary>
    private static string FloatText(float value) => MathF.Floor(value * 1000f).ToString("G7", CultureInfo.InvariantCulture);
}
