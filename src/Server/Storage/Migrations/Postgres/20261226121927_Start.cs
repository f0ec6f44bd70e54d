/*
 * Builds the starting PostgreSQL schema, and takes it down again when the migration is reverted.
 * Up creates the tables, then their indexes; Clans and Players come before the tables whose
 * foreign keys point at them, and Down drops those dependants first. EF Core records a migration
 * once it has run, so an edit here doesn't reach a database that already has it; that takes a new
 * migration. LookAlikeNames.Fold later refers to the Players table, its columns and its NameKey
 * index by the names given here.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Krvl.Server.Storage.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class Start : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Amount is a 32-bit integer, so a write past 2,147,483,647 fails with an error
            // instead of wrapping. The table itself sets no lower limit.
            migrationBuilder.CreateTable(
                name: "Balances",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    Currency = table.Column<string>(type: "text", nullable: false),
                    Amount = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // A second row for the same player and currency is refused, so a writer must
                    // update the one that exists. PlayerId leads, so the key's index also finds
                    // all balances of one player.
                    table.PrimaryKey("PK_Balances", x => new { x.PlayerId, x.Currency });
                });

            // Must exist before PendingMembers and ClanMembers, which refer to it. LeaderId has no
            // foreign key, so the database doesn't check that it names a player.
            migrationBuilder.CreateTable(
                name: "Clans",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    NameKey = table.Column<string>(type: "text", nullable: false),
                    FullName = table.Column<string>(type: "text", nullable: false),
                    LeaderId = table.Column<string>(type: "text", nullable: false),
                    Colour = table.Column<string>(type: "text", nullable: false),
                    Level = table.Column<int>(type: "integer", nullable: false),
                    Created = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Clans", x => x.Id);
                });

            // The database numbers Id when an insert leaves it out. "By default" means that a
            // value given by hand is taken too, but doesn't move the sequence on.
            migrationBuilder.CreateTable(
                name: "Complaints",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    ReporterId = table.Column<string>(type: "text", nullable: false),
                    AccusedId = table.Column<string>(type: "text", nullable: false),
                    Comment = table.Column<string>(type: "text", nullable: false),
                    Filed = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Complaints", x => x.Id);
                });

            // DeviceHash is the whole key, so a device has one reason at most, and a new reason
            // has to overwrite the old row.
            migrationBuilder.CreateTable(
                name: "DeviceBans",
                columns: table => new
                {
                    DeviceHash = table.Column<string>(type: "text", nullable: false),
                    Reason = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_DeviceBans", x => x.DeviceHash);
                });

            migrationBuilder.CreateTable(
                name: "Entrants",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    Week = table.Column<int>(type: "integer", nullable: false),
                    League = table.Column<string>(type: "text", nullable: false),
                    Group = table.Column<int>(type: "integer", nullable: false),
                    Points = table.Column<int>(type: "integer", nullable: false),
                    Reached = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    IsSettled = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    // A player enters a week once: beside a row for p1 in week 10, another for p1
                    // in week 10 fails even if its League or Group differs, while week 11 is free.
                    table.PrimaryKey("PK_Entrants", x => new { x.PlayerId, x.Week });
                });

            // Uses, Expires and CustomData may be null, so a reader must handle an item without
            // them. Price and Currency are required, even for an item that cost nothing.
            migrationBuilder.CreateTable(
                name: "Items",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    ItemId = table.Column<string>(type: "text", nullable: false),
                    Uses = table.Column<int>(type: "integer", nullable: true),
                    Acquired = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Expires = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    Price = table.Column<int>(type: "integer", nullable: false),
                    Currency = table.Column<string>(type: "text", nullable: false),
                    CustomData = table.Column<string>(type: "text", nullable: true)
                },
                constraints: table =>
                {
                    // Id alone is the key, so a player can hold the same ItemId in several rows,
                    // each with its own Uses and Expires.
                    table.PrimaryKey("PK_Items", x => x.Id);
                });

            // Change is signed, so one column holds both gains and losses. PlayerId isn't a
            // foreign key, so deleting a player's row leaves these entries in place.
            migrationBuilder.CreateTable(
                name: "Ledger",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    Asset = table.Column<string>(type: "text", nullable: false),
                    Change = table.Column<int>(type: "integer", nullable: false),
                    Reason = table.Column<string>(type: "text", nullable: false),
                    Time = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // Id can tell apart entries with the same Time. It isn't a count: a
                    // rolled-back insert uses up its number and leaves a gap.
                    table.PrimaryKey("PK_Ledger", x => x.Id);
                });

            // Must exist before the tables that refer to it. NameKey may be null, and
            // LookAlikeNames.Fold sets it so for the later of two names that fall together.
            // BanReason and BannedUntil are nullable separately, so the schema allows one without
            // the other.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    DisplayName = table.Column<string>(type: "text", nullable: false),
                    NameKey = table.Column<string>(type: "text", nullable: true),
                    AvatarUrl = table.Column<string>(type: "text", nullable: false),
                    Role = table.Column<int>(type: "integer", nullable: false),
                    Created = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    LastLogin = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    BanReason = table.Column<string>(type: "text", nullable: true),
                    BannedUntil = table.Column<DateTime>(type: "timestamp with time zone", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Players", x => x.Id);
                });

            // No column has a database default, so an insert must give Value, Reached and
            // AddedThatDay together.
            migrationBuilder.CreateTable(
                name: "Scores",
                columns: table => new
                {
                    Owner = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    Period = table.Column<int>(type: "integer", nullable: false),
                    Value = table.Column<int>(type: "integer", nullable: false),
                    Reached = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    AddedThatDay = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // Holds one value for each owner, name and period, so a better score is an
                    // update. Owner leads, which suits reading one owner's scores but not ranking
                    // owners against each other.
                    table.PrimaryKey("PK_Scores", x => new { x.Owner, x.Name, x.Period });
                });

            // Match is the one column that may be null, so a search can be stored before it has a
            // match.
            migrationBuilder.CreateTable(
                name: "Searches",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    TicketId = table.Column<string>(type: "text", nullable: false),
                    Queue = table.Column<string>(type: "text", nullable: false),
                    Created = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    GivesUp = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Attributes = table.Column<string>(type: "text", nullable: false),
                    Match = table.Column<string>(type: "text", nullable: true)
                },
                constraints: table =>
                {
                    // A player has one search at most, because PlayerId alone is the key; a new
                    // search must replace or update the old row. TicketId has no unique constraint
                    // of its own.
                    table.PrimaryKey("PK_Searches", x => x.PlayerId);
                });

            migrationBuilder.CreateTable(
                name: "ServiceAccounts",
                columns: table => new
                {
                    Key = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    PasswordHash = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // Key is unique but Name isn't, so code that needs exactly one account must
                    // look it up by Key.
                    table.PrimaryKey("PK_ServiceAccounts", x => x.Key);
                });

            // Rows of many logical tables share this one, told apart by the Table column. RawData
            // is plain text to the database, which doesn't check its form.
            migrationBuilder.CreateTable(
                name: "TableRows",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Table = table.Column<string>(type: "text", nullable: false),
                    PartitionKey = table.Column<string>(type: "text", nullable: false),
                    RowKey = table.Column<string>(type: "text", nullable: false),
                    RawData = table.Column<string>(type: "text", nullable: false),
                    Written = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // Id stands in for the longer key of Table, PartitionKey and RowKey, which a
                    // unique index below guards. Ids are handed out before commit, so when two
                    // transactions overlap, a lower Id can become visible after a higher one.
                    table.PrimaryKey("PK_TableRows", x => x.Id);
                });

            // Expires does nothing by itself: a row past its time stays until code deletes it, so
            // a reader must compare the time.
            migrationBuilder.CreateTable(
                name: "Tokens",
                columns: table => new
                {
                    Hash = table.Column<string>(type: "text", nullable: false),
                    Purpose = table.Column<int>(type: "integer", nullable: false),
                    Subject = table.Column<string>(type: "text", nullable: false),
                    Expires = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // Purpose isn't part of the key, so the same Hash can't be stored for two
                    // purposes, and a lookup by Hash should still check the Purpose it finds.
                    table.PrimaryKey("PK_Tokens", x => x.Hash);
                });

            migrationBuilder.CreateTable(
                name: "Values",
                columns: table => new
                {
                    Owner = table.Column<string>(type: "text", nullable: false),
                    Area = table.Column<int>(type: "integer", nullable: false),
                    Key = table.Column<string>(type: "text", nullable: false),
                    Value = table.Column<string>(type: "text", nullable: false),
                    IsPublic = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    // The same Key may appear once in each area of an owner: (o1, 1, k) and (o1,
                    // 2, k) are two rows, while a second (o1, 1, k) is refused. Its order also
                    // serves reads of all of an owner's values, or of one area.
                    table.PrimaryKey("PK_Values", x => new { x.Owner, x.Area, x.Key });
                });

            // ClanId is tied to Clans, but PlayerId isn't tied to Players. As with Tokens, a row
            // past Expires stays until it is deleted.
            migrationBuilder.CreateTable(
                name: "PendingMembers",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    ClanId = table.Column<string>(type: "text", nullable: false),
                    Kind = table.Column<int>(type: "integer", nullable: false),
                    Expires = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // Kind is in the key, so one player and one clan can have a row of each kind
                    // at the same time, but not two of the same kind.
                    table.PrimaryKey("PK_PendingMembers", x => new { x.PlayerId, x.ClanId, x.Kind });
                    // Deleting a clan deletes its pending rows too, and a row for a clan that
                    // doesn't exist can't be inserted.
                    table.ForeignKey(
                        name: "FK_PendingMembers_Clans_ClanId",
                        column: x => x.ClanId,
                        principalTable: "Clans",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Comes after Clans and Players, since a foreign key can only point at a table that
            // already exists.
            migrationBuilder.CreateTable(
                name: "ClanMembers",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    ClanId = table.Column<string>(type: "text", nullable: false),
                    Joined = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // PlayerId alone is the key, so a player is in one clan at most: joining c2
                    // while a row for c1 exists fails until that row is changed or deleted. Of two
                    // joins at the same moment, only one succeeds.
                    table.PrimaryKey("PK_ClanMembers", x => x.PlayerId);
                    // The members go with the clan in the same delete, so code needn't remove them
                    // first.
                    table.ForeignKey(
                        name: "FK_ClanMembers_Clans_ClanId",
                        column: x => x.ClanId,
                        principalTable: "Clans",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    // Deleting a player ends the membership but leaves the clan, whose LeaderId is
                    // plain text and isn't touched by this cascade.
                    table.ForeignKey(
                        name: "FK_ClanMembers_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Dialogs",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    PartnerId = table.Column<string>(type: "text", nullable: false),
                    LastMessage = table.Column<string>(type: "text", nullable: false),
                    Unread = table.Column<int>(type: "integer", nullable: false),
                    Updated = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    LastRow = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    // Each row is one side's view of a conversation: (p1, p2) and (p2, p1) are
                    // separate rows, each with its own Unread, so a change that concerns both
                    // sides must write both.
                    table.PrimaryKey("PK_Dialogs", x => new { x.PlayerId, x.PartnerId });
                    // The cascade follows PartnerId alone: deleting p2 removes the rows with p2 as
                    // partner, and doesn't act on those with p2 as PlayerId.
                    table.ForeignKey(
                        name: "FK_Dialogs_Players_PartnerId",
                        column: x => x.PartnerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Friendships",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    FriendId = table.Column<string>(type: "text", nullable: false),
                    State = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // The pair has a direction, so (p1, p2) and (p2, p1) can both exist, with a
                    // State of their own.
                    table.PrimaryKey("PK_Friendships", x => new { x.PlayerId, x.FriendId });
                    // Works from FriendId only, as in Dialogs: the database checks that the friend
                    // exists and removes the row with the friend, but does neither for PlayerId.
                    table.ForeignKey(
                        name: "FK_Friendships_Players_FriendId",
                        column: x => x.FriendId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // PasswordHash may be null, so code that checks a password must first make sure there
            // is one.
            migrationBuilder.CreateTable(
                name: "Identities",
                columns: table => new
                {
                    Provider = table.Column<string>(type: "text", nullable: false),
                    Key = table.Column<string>(type: "text", nullable: false),
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    PasswordHash = table.Column<string>(type: "text", nullable: true)
                },
                constraints: table =>
                {
                    // A provider's key leads to one player, as the pair can't be stored twice. One
                    // player may still have several identities.
                    table.PrimaryKey("PK_Identities", x => new { x.Provider, x.Key });
                    // The player's row must be inserted before its identities, and deleting it
                    // deletes them.
                    table.ForeignKey(
                        name: "FK_Identities_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // PostgreSQL doesn't index foreign keys by itself. Without this index, listing a
            // clan's members and the cascade from Clans would have to scan the table, whose key is
            // PlayerId.
            migrationBuilder.CreateIndex(
                name: "IX_ClanMembers_ClanId",
                table: "ClanMembers",
                column: "ClanId");

            // Decides between two clans that claim the same NameKey at once: the second insert
            // fails. The column is required, so no clan escapes the rule through a null; Name and
            // FullName may repeat.
            migrationBuilder.CreateIndex(
                name: "IX_Clans_NameKey",
                table: "Clans",
                column: "NameKey",
                unique: true);

            // Finds the complaints against one player, which the next index can't, as it starts
            // with the reporter.
            migrationBuilder.CreateIndex(
                name: "IX_Complaints_AccusedId",
                table: "Complaints",
                column: "AccusedId");

            // Equality comes first and the range second, which fits a read such as one reporter's
            // complaints since a given time.
            migrationBuilder.CreateIndex(
                name: "IX_Complaints_ReporterId_Filed",
                table: "Complaints",
                columns: new[] { "ReporterId", "Filed" });

            // Serves the cascade from Players. PartnerId is only the second column of the primary
            // key, which helps little when PlayerId isn't known.
            migrationBuilder.CreateIndex(
                name: "IX_Dialogs_PartnerId",
                table: "Dialogs",
                column: "PartnerId");

            // Brings the entrants of one group together, where the primary key would scatter them
            // by player. It also serves Week alone, or Week with League, but not League without
            // Week.
            migrationBuilder.CreateIndex(
                name: "IX_Entrants_Week_League_Group",
                table: "Entrants",
                columns: new[] { "Week", "League", "Group" });

            // Finds the rows that name a player as the friend, for the cascade and for reads from
            // the other side.
            migrationBuilder.CreateIndex(
                name: "IX_Friendships_FriendId",
                table: "Friendships",
                column: "FriendId");

            // Goes from a player to the identities, the reverse of the primary key, and spares the
            // cascade a full scan.
            migrationBuilder.CreateIndex(
                name: "IX_Identities_PlayerId",
                table: "Identities",
                column: "PlayerId");

            // Not unique, so that the same item can be held more than once. It serves reads of all
            // of a player's items as well as of one ItemId.
            migrationBuilder.CreateIndex(
                name: "IX_Items_PlayerId_ItemId",
                table: "Items",
                columns: new[] { "PlayerId", "ItemId" });

            // Narrows to one player but promises no order, so a query that needs one must sort,
            // for example by Id.
            migrationBuilder.CreateIndex(
                name: "IX_Ledger_PlayerId",
                table: "Ledger",
                column: "PlayerId");

            // The primary key starts with PlayerId, so a clan's pending rows, and the cascade that
            // deletes them, need this.
            migrationBuilder.CreateIndex(
                name: "IX_PendingMembers_ClanId",
                table: "PendingMembers",
                column: "ClanId");

            // Unique only among keys that are set: PostgreSQL treats nulls as distinct, so any
            // number of players may have none. LookAlikeNames.Fold drops and recreates this index
            // by name, so the name must stay as it is.
            migrationBuilder.CreateIndex(
                name: "IX_Players_NameKey",
                table: "Players",
                column: "NameKey",
                unique: true);

            // Within one Name and Period the rows lie sorted by Value, so a ranking can be read
            // from the top end: 10, 30 and 20 come back as 30, 20, 10. Equal values are allowed,
            // so a query must choose its own order for ties.
            migrationBuilder.CreateIndex(
                name: "IX_Scores_Name_Period_Value",
                table: "Scores",
                columns: new[] { "Name", "Period", "Value" });

            // Queue is matched exactly and GivesUp as a range, so the searches of one queue that
            // end after a given time lie side by side.
            migrationBuilder.CreateIndex(
                name: "IX_Searches_Queue_GivesUp",
                table: "Searches",
                columns: new[] { "Queue", "GivesUp" });

            // Lets a reader walk one logical table in Id order and go on from the last Id seen:
            // with Ids 4, 9 and 12 and 4 already read, it starts at 9.
            migrationBuilder.CreateIndex(
                name: "IX_TableRows_Table_Id",
                table: "TableRows",
                columns: new[] { "Table", "Id" });

            // Guards the logical key: of two inserts with the same three values, one fails. The
            // same RowKey may recur under another PartitionKey or Table.
            migrationBuilder.CreateIndex(
                name: "IX_TableRows_Table_PartitionKey_RowKey",
                table: "TableRows",
                columns: new[] { "Table", "PartitionKey", "RowKey" },
                unique: true);

            // Finds all tokens of a subject, which the key on Hash can't do. It isn't unique, so a
            // subject may have several.
            migrationBuilder.CreateIndex(
                name: "IX_Tokens_Subject",
                table: "Tokens",
                column: "Subject");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Reverting deletes all the rows with the tables. Indexes go with their tables, so
            // none is dropped by name.
            migrationBuilder.DropTable(
                name: "Balances");

            // Has to go before both Players and Clans, because PostgreSQL refuses to drop a table
            // that another table's foreign key still points at.
            migrationBuilder.DropTable(
                name: "ClanMembers");

            migrationBuilder.DropTable(
                name: "Complaints");

            migrationBuilder.DropTable(
                name: "DeviceBans");

            // Refers to Players, as Friendships and Identities do, so all three go before it.
            migrationBuilder.DropTable(
                name: "Dialogs");

            migrationBuilder.DropTable(
                name: "Entrants");

            migrationBuilder.DropTable(
                name: "Friendships");

            migrationBuilder.DropTable(
                name: "Identities");

            migrationBuilder.DropTable(
                name: "Items");

            migrationBuilder.DropTable(
                name: "Ledger");

            // Refers to Clans, and so goes before it.
            migrationBuilder.DropTable(
                name: "PendingMembers");

            migrationBuilder.DropTable(
                name: "Scores");

            migrationBuilder.DropTable(
                name: "Searches");

            migrationBuilder.DropTable(
                name: "ServiceAccounts");

            migrationBuilder.DropTable(
                name: "TableRows");

            migrationBuilder.DropTable(
                name: "Tokens");

            migrationBuilder.DropTable(
                name: "Values");

            // Safe to drop only now that ClanMembers, Dialogs, Friendships and Identities are
            // gone.
            migrationBuilder.DropTable(
                name: "Players");

            // Last, after PendingMembers and ClanMembers; it has no foreign key to Players, so
            // these two could change places.
            migrationBuilder.DropTable(
                name: "Clans");
        }
    }
}
