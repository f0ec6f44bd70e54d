using System.Data.Common;
using Microsoft.EntityFrameworkCore.Storage;

namespace Krvl.Server;

/// <summary>
/// Every table. A row's class lives with its feature. After changing one, run "./serve migration NAME"; for a few
/// values of a player's, <see cref="StoredValues"/> needs no new table.
/// </summary>
public abstract class Database(DbContextOptions options) : DbContext(options)
{
    public DbSet<Player> Players => Set<Player>();
    public DbSet<Identity> Identities => Set<Identity>();
    public DbSet<ServiceAccount> ServiceAccounts => Set<ServiceAccount>();
    public DbSet<Token> Tokens => Set<Token>();
    public DbSet<DeviceBan> DeviceBans => Set<DeviceBan>();
    public DbSet<Complaint> Complaints => Set<Complaint>();
    public DbSet<StoredValue> Values => Set<StoredValue>();
    public DbSet<Balance> Balances => Set<Balance>();
    public DbSet<Item> Items => Set<Item>();
    public DbSet<LedgerEntry> Ledger => Set<LedgerEntry>();
    public DbSet<Score> Scores => Set<Score>();
    public DbSet<Clan> Clans => Set<Clan>();
    public DbSet<ClanMember> ClanMembers => Set<ClanMember>();
    public DbSet<PendingMember> PendingMembers => Set<PendingMember>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<TableRow> TableRows => Set<TableRow>();
    public DbSet<Dialog> Dialogs => Set<Dialog>();
    public DbSet<Search> Searches => Set<Search>();
    public DbSet<Entrant> Entrants => Set<Entrant>();
    public DbSet<CommunityMap> CommunityMaps => Set<CommunityMap>();
    public DbSet<MapUpload> MapUploads => Set<MapUpload>();
    public DbSet<MapDownload> MapDownloads => Set<MapDownload>();

    /// <summary>Begins a transaction that behaves as if it ran alone.</summary>
    public abstract Task<IDbContextTransaction> BeginWriting();

    /// <summary>Whether a transaction failed only because of another one, so that it can be run again.</summary>
    public abstract bool IsConflict(DbException exception);

    /// <summary>Whether a failure says that what is stored is damaged, so that no later request can be trusted either.</summary>
    public abstract bool IsDamage(DbException exception);

    /// <summary>Readies the context for a request's several queries.</summary>
    public virtual Task BeginRequest() => Task.CompletedTask;
}
