using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Krvl.Server.Storage.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class FoldLookAlikeNames : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            LookAlikeNames.Fold(migrationBuilder);
        }

        /// <inheritdoc />
        /// <remarks>A folded key can't be unfolded, and the schema is as it was.</remarks>
        protected override void Down(MigrationBuilder migrationBuilder)
        {
        }
    }
}
