using System.Security.Cryptography;
using System.Text.Json;
using Velorin.Engine.Assets;
using Velorin.Engine.Hosting;
using Velorin.Engine.Storage;

namespace Velorin.Desktop.Profiles;

/// <summary>The players of this computer, in one file of the data folder.</summary>
public sealed class ProfileStore
{
    public const string FileName = "Profiles/profiles.json";

    private readonly IFileStore _files;
    private readonly Content _content;
    private bool _holdsUnreadableFile;

    public ProfileStore(IFileStore files)
    {
        _files = files;
        _content = Read();
    }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Profile> Profiles => _content.Profiles;

    /// <summary>Who signed in last; null once they have signed out.</summary>
    public Profile? Remembered
    {
        get => _content.Profiles.Find(profile => profile.Id == _content.Remembered);
        set
        {
            _content.Remembered = value?.Id;
            Save();
        }
    }

    public Profile? Find(string name) => _content.Profiles.Find(profile => profile.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Null when the profile cannot be stored: an account made with a forgotten id could never be reached again.</summary>
    public Profile? Create(string name)
    {
        var profile = new Profile { Id = RandomNumberGenerator.GetHexString(40, lowercase: true), Name = name, Number = Profiles.Count };
        _content.Profiles.Add(profile);
        if (Save())
        {
            return profile;
        }

        _content.Profiles.Remove(profile);
        return null;
    }

    /// <summary>Those with a score on the board, best first.</summary>
    public List<Profile> Ranking(string boardId) =>
        [.. Profiles.Where(profile => profile.Scores.ContainsKey(boardId)).OrderByDescending(profile => profile.Scores[boardId])];

    /// <summary>Writes every profile as it is now; false when that failed.</summary>
    public bool Save()
    {
        try
        {
            // The ids in a damaged file may yet be rescued by hand, and nothing else leads to their accounts.
            if (_holdsUnreadableFile)
            {
                _files.Move(FileName, $"{FileName}.unreadable-{Guid.NewGuid():N}");
                _holdsUnreadableFile = false;
            }

            _files.Write(FileName, AssetJson.Write(_content));
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"{FileName} could not be written. {failure.Message}");
            return false;
        }
    }

    private Content Read()
    {
        try
        {
            return _files.Exists(FileName) ? AssetJson.Read<Content>(_files.Read(FileName)) : new();
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            Log.Warning($"{FileName} could not be read.");
            _holdsUnreadableFile = true;
            return new();
        }
    }

    private sealed class Content
    {
        public List<Profile> Profiles { get; init; } = [];

        public string? Remembered { get; set; }
    }
}
