using System.Security.Cryptography;
using System.Text;

namespace Services;

/// <summary>Everything the local backend keeps, saved as one JSON file in the data folder.</summary>
internal sealed class LocalBackendState
{
    public List<LocalPlayer> Players { get; set; } = [];
}

internal sealed class LocalPlayer
{
    public string PlayerId { get; set; } = string.Empty;

    public string EntityId { get; set; } = string.Empty;

    public string? UserName { get; set; }

    public string? Email { get; set; }

    public string? PasswordSalt { get; set; }

    public string? PasswordHash { get; set; }

    public List<string> CustomIds { get; set; } = [];

    public Dictionary<string, LocalDataEntry> Data { get; set; } = [];

    public Dictionary<string, int> Statistics { get; set; } = [];

    public string DisplayName => UserName ?? $"Player {PlayerId[..6]}";

    public void SetPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        PasswordSalt = Convert.ToBase64String(salt);
        PasswordHash = Convert.ToBase64String(Hash(password, salt));
    }

    public bool HasPassword(string password) =>
        PasswordSalt is not null && PasswordHash is not null
        && CryptographicOperations.FixedTimeEquals(Hash(password, Convert.FromBase64String(PasswordSalt)), Convert.FromBase64String(PasswordHash));

    // Only a salted, slow hash is kept, so the state file never holds a password.
    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 100_000, HashAlgorithmName.SHA256, 32);
}

internal sealed class LocalDataEntry
{
    public string Value { get; set; } = string.Empty;

    public bool Public { get; set; }
}
