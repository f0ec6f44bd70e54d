/*
 * Creates the SQLite tables behind the community maps: the catalogue, the record of who downloaded
 * which map, and the uploaded files that no entry has claimed. Up makes the tables first and the
 * catalogue's indexes after them, since an index needs its table. No foreign key ties the tables
 * together, so the application code keeps them consistent, and Down could drop them in any order.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Krvl.Server.Storage.Migrations.Sqlite
{
    /// <inheritdoc />
    public partial class AddCommunityMaps : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Sent and Reviewed are INTEGER because SqliteDatabase converts each DateTime to its
            // UTC ticks, so they compare as numbers. Reviewed and ReviewerId stay null until a
            // moderator decides.
            migrationBuilder.CreateTable(
                name: "CommunityMaps",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Description = table.Column<string>(type: "TEXT", nullable: false),
                    Type = table.Column<int>(type: "INTEGER", nullable: false),
                    Version = table.Column<int>(type: "INTEGER", nullable: false),
                    AuthorId = table.Column<string>(type: "TEXT", nullable: false),
                    AuthorName = table.Column<string>(type: "TEXT", nullable: false),
                    Size = table.Column<int>(type: "INTEGER", nullable: false),
                    File = table.Column<string>(type: "TEXT", nullable: false),
                    Screen = table.Column<string>(type: "TEXT", nullable: true),
                    State = table.Column<int>(type: "INTEGER", nullable: false),
                    Downloads = table.Column<int>(type: "INTEGER", nullable: false),
                    Sent = table.Column<long>(type: "INTEGER", nullable: false),
                    Day = table.Column<int>(type: "INTEGER", nullable: false),
                    ReviewerId = table.Column<string>(type: "TEXT", nullable: true),
                    Reviewed = table.Column<long>(type: "INTEGER", nullable: true),
                    Seed = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    // Autoincrement keeps SQLite from giving a deleted map's id to a new map,
                    // which would otherwise inherit the old one's MapDownloads rows.
                    table.PrimaryKey("PK_CommunityMaps", x => x.Id);
                });

            migrationBuilder.CreateTable(
                name: "MapDownloads",
                columns: table => new
                {
                    MapId = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerId = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // The pair is the key: a player who fetches map 7 twice has one row, so the
                    // map's count rises once.
                    table.PrimaryKey("PK_MapDownloads", x => new { x.MapId, x.PlayerId });
                });

            migrationBuilder.CreateTable(
                name: "MapUploads",
                columns: table => new
                {
                    File = table.Column<string>(type: "TEXT", nullable: false),
                    OwnerId = table.Column<string>(type: "TEXT", nullable: false),
                    IsScreen = table.Column<bool>(type: "INTEGER", nullable: false),
                    Size = table.Column<int>(type: "INTEGER", nullable: false),
                    Sent = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // An entry finds the upload it claims by this stored file name.
                    table.PrimaryKey("PK_MapUploads", x => x.File);
                });

            // Serves the daily limit, which counts one author's maps of one day.
            migrationBuilder.CreateIndex(
                name: "IX_CommunityMaps_AuthorId_Day",
                table: "CommunityMaps",
                columns: new[] { "AuthorId", "Day" });

            // SQLite treats nulls as distinct in a unique index, so many players' maps may lack a
            // seed while each seed's name occurs once.
            migrationBuilder.CreateIndex(
                name: "IX_CommunityMaps_Seed",
                table: "CommunityMaps",
                column: "Seed",
                unique: true);

            migrationBuilder.CreateIndex(
                name: "IX_CommunityMaps_State",
                table: "CommunityMaps",
                column: "State");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropping a table takes its indexes along; the map files on disk stay.
            migrationBuilder.DropTable(
                name: "CommunityMaps");

            migrationBuilder.DropTable(
                name: "MapDownloads");

            migrationBuilder.DropTable(
                name: "MapUploads");
        }
    }
}
