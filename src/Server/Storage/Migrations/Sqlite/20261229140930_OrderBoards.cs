/*
 * Replaces the index on Scores with one that holds a board's rows in ranking order, and Down
 * restores the narrower one.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Krvl.Server.Storage.Migrations.Sqlite
{
    /// <inheritdoc />
    public partial class OrderBoards : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Scores_Name_Period_Value",
                table: "Scores");

            // Within one Name and Period the highest Value comes first, and equal values go by the
            // lower Reached, then Owner. An all-ascending index read backwards would reverse those
            // tie-breaks too.
            migrationBuilder.CreateIndex(
                name: "IX_Scores_Name_Period_Value_Reached_Owner",
                table: "Scores",
                columns: new[] { "Name", "Period", "Value", "Reached", "Owner" },
                descending: new[] { false, false, true, false, false });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Scores_Name_Period_Value_Reached_Owner",
                table: "Scores");

            migrationBuilder.CreateIndex(
                name: "IX_Scores_Name_Period_Value",
                table: "Scores",
                columns: new[] { "Name", "Period", "Value" });
        }
    }
}
