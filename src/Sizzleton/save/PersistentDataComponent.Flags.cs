/*
 * Stores yes/no entries under fixed keys; MigrateOldSave sets the migration flag last, and its
 * mere presence prevents a second migration.
 */
namespace Sizzleton;

// One-time flags.
public sealed partial class PersistentDataComponent
{
    private const string MigrateFlagKey = "MigrateFlag";

    public bool GetReviewFlag() => GetBoolValue("GameReviewed", false);

    public void SetReviewFlag(bool reviewed) => SetBoolValue("GameReviewed", reviewed);

    public bool NoAdFlag() => GetBoolValue("NoAdFlag", false);

    public void SetMigrateFlag() => SetBoolValue(MigrateFlagKey, true);
}
