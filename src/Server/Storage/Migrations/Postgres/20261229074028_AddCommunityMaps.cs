/*
 * Adds the tables for community maps, their downloads and their uploaded files, and drops them
 * when reverted. No foreign key joins them to each other or to Players, so the database neither
 * checks their ids nor cascades a delete; the code that writes them must keep the rows in step.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Krvl.Server.Storage.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class AddCommunityMaps : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Screen, ReviewerId, Reviewed and Seed may be null, and readers must expect that.
            // AuthorName is stored beside AuthorId, so a list of maps needs no join with Players,
            // but a change of the player's name doesn't reach it by itself.
            migrationBuilder.CreateTable(
                name: "CommunityMaps",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Name = table.Column<string>(type: "text", nullable: false),
                    Description = table.Column<string>(type: "text", nullable: false),
                    Type = table.Column<int>(type: "integer", nullable: false),
                    Version = table.Column<int>(type: "integer", nullable: false),
                    AuthorId = table.Column<string>(type: "text", nullable: false),
                    AuthorName = table.Column<string>(type: "text", nullable: false),
                    Size = table.Column<int>(type: "integer", nullable: false),
                    File = table.Column<string>(type: "text", nullable: false),
                    Screen = table.Column<string>(type: "text", nullable: true),
                    State = table.Column<int>(type: "integer", nullable: false),
                    Downloads = table.Column<int>(type: "integer", nullable: false),
                    Sent = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Day = table.Column<int>(type: "integer", nullable: false),
                    ReviewerId = table.Column<string>(type: "text", nullable: true),
                    Reviewed = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    Seed = table.Column<string>(type: "text", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_CommunityMaps", x => x.Id);
                });

            migrationBuilder.CreateTable(
                name: "MapDownloads",
                columns: table => new
                {
                    MapId = table.Column<int>(type: "integer", nullable: false),
                    PlayerId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // A player counts once for a map: with (7, p1) stored, a second (7, p1) is
                    // refused. MapId leads, so the key also finds all the players of one map.
                    table.PrimaryKey("PK_MapDownloads", x => new { x.MapId, x.PlayerId });
                });

            migrationBuilder.CreateTable(
                name: "MapUploads",
                columns: table => new
                {
                    File = table.Column<string>(type: "text", nullable: false),
                    OwnerId = table.Column<string>(type: "text", nullable: false),
                    IsScreen = table.Column<bool>(type: "boolean", nullable: false),
                    Size = table.Column<int>(type: "integer", nullable: false),
                    Sent = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // File is the key, so a file has one owner, and a second upload under the same
                    // name is refused.
                    table.PrimaryKey("PK_MapUploads", x => x.File);
                });

            // Narrows to one author's maps of one day. It isn't unique, so the index sets no limit
            // on how many there are.
            migrationBuilder.CreateIndex(
                name: "IX_CommunityMaps_AuthorId_Day",
                table: "CommunityMaps",
                columns: new[] { "AuthorId", "Day" });

            // A given Seed can be stored once, so inserting the same one again fails instead of
            // adding a second map. Any number of maps may have a null Seed, as PostgreSQL treats
            // nulls as distinct.
            migrationBuilder.CreateIndex(
                name: "IX_CommunityMaps_Seed",
                table: "CommunityMaps",
                column: "Seed",
                unique: true);

            // Finds the maps in one State without reading the whole table.
            migrationBuilder.CreateIndex(
                name: "IX_CommunityMaps_State",
                table: "CommunityMaps",
                column: "State");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // With no foreign keys between them, these tables can be dropped in any order.
            migrationBuilder.DropTable(
                name: "CommunityMaps");

            migrationBuilder.DropTable(
                name: "MapDownloads");

            migrationBuilder.DropTable(
                name: "MapUploads");
        }
    }
}
