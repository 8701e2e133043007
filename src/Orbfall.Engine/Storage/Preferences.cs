using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbfall.Engine;

/// <summary>
/// The saved key-value store. All changes of one frame reach the disk together at its end, so a crash never splits them.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "save.json";
    public const string PreviousFileName = "save.previous.json";

    /// <summary>
    /// The longest key or text that the writer takes, in UTF-16 units; a longer one would make every later save fail.
    /// </summary>
    public const int LongestText = 166_666_666;

    /// <summary>
    /// How many entries a save keeps besides those that the game uses. The game names some four hundred (each of its
    /// keys, and each of them again per season), so a later version's entries fit many times over; what lies beyond
    /// was made by hand or by a fault, and would fill the memory and slow every save down.
    /// </summary>
    public const int MostUnusedEntries = 10_000;

    private const int FramesBetweenRetries = 120;

    /// <summary>How many names a damaged file may be set aside under before the move counts as failed.</summary>
    private const int NamesToTry = 8;

    private readonly IFiles _files;
    private readonly Action<string> _alert;
    private readonly IReadOnlySet<string> _namesInUse;
    private readonly SavedValues _values;
    private readonly List<string> _damagedInPlace = [];
    private bool _hasChanges;
    private bool _isFailing;
    private int _framesUntilRetry;

    /// <param name="namesInUse">The entries that the game reads, which a save keeps however many others it holds.</param>
    public Preferences(IFiles files, Action<string> alert, IReadOnlySet<string>? namesInUse = null)
    {
        _files = files;
        _alert = alert;
        _namesInUse = namesInUse ?? new HashSet<string>();
        _values = Load(FileName) ?? Load(PreviousFileName) ?? new SavedValues([], [], []);
    }

    /// <summary>
    /// Raised with true when a save first fails, and with false when one reaches the disk again; never for each retry.
    /// </summary>
    public event Action<bool>? FailingChanged;

    /// <summary>Whether saving has stopped for good, the folder being another copy's now; it fails from then on.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Whether a key or text can be saved at all: not too long, and no half of a surrogate pair.</summary>
    public static bool CanSave(string text) => SaveReader.IsWritable(text);

    /// <summary>Whether the content is a save that the store takes, rather than one that it sets aside as damaged.</summary>
    public static bool IsWhole(byte[] content) => SaveReader.IsWhole(content);

    /// <summary>
    /// Whether the store wrote a whole save after another, by the number that it writes into each; null where that can't
    /// tell: either is no whole save, or was written by a version that didn't number them.
    /// </summary>
    public static bool? IsLater(byte[] content, byte[] than) =>
        (SaveReader.NumberOf(content), SaveReader.NumberOf(than)) is ( > 0 and var later, > 0 and var earlier)
            ? later > earlier
            : null;

    public int GetInt(string key, int fallback = 0) => _values.Integers.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => _values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => _values.Strings.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(_values.Integers, key, value);

    public void SetFloat(string key, float value) => Set(_values.Floats, key, value);

    public void SetString(string key, string value) => Set(_values.Strings, key, value);

    public bool HasKey(string key) =>
        _values.Integers.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public void Delete(string key) =>
        _hasChanges |= _values.Integers.Remove(key) || _values.Floats.Remove(key) || _values.Strings.Remove(key);

    public void DeleteAll()
    {
        _values.Integers.Clear();
        _values.Floats.Clear();
        _values.Strings.Clear();
        _hasChanges = true;
    }

    /// <summary>Saves now, without waiting for the end of the frame.</summary>
    public void Flush()
    {
        if (!_hasChanges || IsStopped)
            return;
        try
        {
            // A save would overwrite these, and push the good previous file out.
            for (; _damagedInPlace.Count > 0; _damagedInPlace.RemoveAt(0))
                SetAside(_damagedInPlace[0]);
            // A save that fails still takes its number, so that one left whole on the disk counts as later than the last.
            _values.SaveNumber++;
            _files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(_values, SaveJson.Default.SavedValues), PreviousFileName);
            _hasChanges = false;
            SetFailing(false);
        }
        catch (FolderTakenException taken)
        {
            IsStopped = true;
            _alert(taken.Message);
            SetFailing(true);
        }
        catch (Exception failure)
        {
            // Whatever stops a save, a full disk or a value that the writer refuses, the values stay in memory and the
            // save is tried again: no part of the save may stop the game.
            if (!_isFailing)
                _alert($"Progress could not be saved; the game will keep trying. {failure.Message}");
            _framesUntilRetry = FramesBetweenRetries;
            SetFailing(true);
        }
    }

    internal void SaveChanges()
    {
        if (!_isFailing || --_framesUntilRetry <= 0)
            Flush();
    }

    private void SetFailing(bool isFailing)
    {
        if (isFailing == _isFailing)
            return;
        _isFailing = isFailing;
        FailingChanged?.Invoke(isFailing);
    }

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        table[key] = value;
        _hasChanges = true;
    }

    private SavedValues? Load(string path)
    {
        if (!_files.Exists(path))
            return null;
        try
        {
            return SaveReader.Read(ReadSave(path), _namesInUse, _alert);
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure() && failure is not UnreadableSaveException)
        {
            TrySetAside(path);
            return null;
        }
    }

    /// <summary>Only content that is no save is damage; a save that can't be read at all stops the game instead.</summary>
    /// <exception cref="UnreadableSaveException">The file is there, but the system won't give its content.</exception>
    private byte[] ReadSave(string path)
    {
        try
        {
            return _files.Read(path);
        }
        catch (Exception failure) when (failure.IsFileFailure() && failure is not (FileTooLongException or FileNotFoundException))
        {
            throw new UnreadableSaveException($"{path} can't be read: {failure.Message}", failure);
        }
    }

    private void SetAside(string path)
    {
        if (!_files.Exists(path))
            return;
        // A free name may still be taken by a folder, which the store can't see; the next few are tried before giving up.
        var names = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").Where(name => !_files.Exists(name));
        foreach (var (aside, tried) in names.Select((name, tried) => (name, tried)))
        {
            try
            {
                _files.Move(path, aside);
                _alert($"{path} could not be read and was set aside as {aside}.");
                return;
            }
            catch (Exception failure) when (failure.IsFileFailure() && tried < NamesToTry - 1)
            {
            }
        }
    }

    private void TrySetAside(string path)
    {
        try
        {
            SetAside(path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            _damagedInPlace.Add(path);
            _alert($"{path} could be neither read nor set aside. {failure.Message}");
        }
    }
}

internal sealed record SavedValues(
    Dictionary<string, int> Integers, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
{
    /// <summary>
    /// One more with each save of the folder, from 1; 0 in a save of a version that didn't number them, which keeps the
    /// entry as one it doesn't know and writes no new one. It tells the later of two saves where their files' times
    /// can't: on a disk that keeps times to the second, or after the clock was set back.
    /// </summary>
    public long SaveNumber { get; set; }
}

[JsonSourceGenerationOptions(
    WriteIndented = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SavedValues))]
internal sealed partial class SaveJson : JsonSerializerContext;
