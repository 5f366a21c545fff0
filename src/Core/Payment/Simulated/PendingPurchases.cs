using System.Text.Json;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Payment.Simulated;

/// <summary>
/// The simulated store's ledger: the product ids of purchases paid but not yet consumed, kept in the preferences
/// so that they outlive the run. Every change is written and saved at once.
/// </summary>
public sealed record PendingPurchases
{
    public const string DamagedSuffix = ".damaged";

    public List<string>? Ids { get; set; } = [];

    /// <summary>
    /// The stored ledger; an absent one is empty. A damaged one is kept aside under its key with
    /// <see cref="DamagedSuffix"/>, reported, and the store starts with an empty ledger.
    /// </summary>
    public static PendingPurchases Load(string key)
    {
        var text = PlayerPreferences.GetString(key, "{}");
        try
        {
            var ledger = PaymentJson.Read<PendingPurchases>(text);
            ledger.Ids ??= [];
            return ledger;
        }
        catch (JsonException exception)
        {
            PlayerPreferences.SetString(key + DamagedSuffix, text);
            PlayerPreferences.DeleteKey(key);
            PlayerPreferences.Save();
            EngineLog.LogError(
                $"The simulated store's pending purchases under \"{key}\" are damaged ({exception.Message}); they were kept under \"{key}{DamagedSuffix}\" and the store starts with none."
            );
            return new PendingPurchases();
        }
    }

    public void Add(string key, string? id)
    {
        Ids!.Add(id ?? "");
        Store(key);
    }

    public void Remove(string key, string? id)
    {
        Ids!.Remove(id ?? "");
        Store(key);
    }

    private void Store(string key)
    {
        PlayerPreferences.SetString(key, PaymentJson.Write(this));
        PlayerPreferences.Save();
    }
}
