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

    /// <summary>The hash's PBKDF2 iteration count; absent in accounts made before it was kept, which used
    /// <see cref="LegacyIterations"/>.</summary>
    public int? PasswordIterations { get; set; }

    /// <summary>The current recommendation for PBKDF2 with SHA-256.</summary>
    public const int Iterations = 600_000;

    public const int LegacyIterations = 100_000;

    public void SetPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        PasswordSalt = Convert.ToBase64String(salt);
        PasswordIterations = Iterations;
        PasswordHash = Convert.ToBase64String(Hash(password, salt, Iterations));
    }

    public bool HasPassword(string password)
    {
        // A damaged count must neither fail the login with an exception nor make it run for minutes.
        var iterations = PasswordIterations ?? LegacyIterations;
        if (PasswordSalt is null || PasswordHash is null || iterations is <= 0 or > 10 * Iterations)
        {
            return false;
        }

        return TryDecode(PasswordSalt, out var salt) && TryDecode(PasswordHash, out var hash)
            && CryptographicOperations.FixedTimeEquals(Hash(password, salt, iterations), hash);
    }

    private static bool TryDecode(string base64, out byte[] bytes)
    {
        bytes = new byte[base64.Length];
        if (Convert.TryFromBase64String(base64, bytes, out var length))
        {
            bytes = bytes[..length];
            return true;
        }

        return false;
    }

    // Only a salted, slow hash is kept, so the state file never holds a password.
    private static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, 32);
}

internal sealed class LocalDataEntry
{
    public string Value { get; set; } = string.Empty;

    public bool Public { get; set; }
}
