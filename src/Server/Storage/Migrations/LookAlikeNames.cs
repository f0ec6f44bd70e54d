using Microsoft.EntityFrameworkCore.Migrations;

namespace Krvl.Server;

/// <summary>
/// Folds the keys of the names that were chosen before <see cref="NameKeys"/> read look-alike letters as Latin ones. Of
/// names that now fall together, the first chosen keeps its key; the others keep their names, without a key, until they
/// choose again. The same SQL serves both databases.
/// </summary>
internal static class LookAlikeNames
{
    // The list of NameKeys as it was then: a migration does on every later day what it did on its first.
    private const string LookAlikes = "АВЕЁКМНОРСТУХЅІЇЈӀԚԜҮҺΑΒΕΖΗΙΚΜΝΟΡΤΥΧİ0ＡＢＣＤＥＦＧＨＩＪＫＬＭＮＯＰＱＲＳＴＵＶＷＸＹＺ０１２３４５６７８９";
    private const string Latin = "ABEEKMHOPCTYXSIIJIQWYHABEZHIKMNOPTYXIOABCDEFGHIJKLMNOPQRSTUVWXYZO123456789";

    public static void Fold(MigrationBuilder migration)
    {
        migration.DropIndex(name: "IX_Players_NameKey", table: "Players");
        migration.Sql(
            $"""
            UPDATE "Players" SET "NameKey" = NULL
            WHERE EXISTS (
                SELECT 1 FROM "Players" AS "Earlier"
                WHERE {Folded("\"Earlier\".\"NameKey\"")} = {Folded("\"Players\".\"NameKey\"")}
                AND ("Earlier"."Created" < "Players"."Created"
                    OR "Earlier"."Created" = "Players"."Created" AND "Earlier"."Id" < "Players"."Id"))
            """
        );
        migration.Sql($"""UPDATE "Players" SET "NameKey" = {Folded("\"NameKey\"")} WHERE "NameKey" IS NOT NULL""");
        migration.CreateIndex(name: "IX_Players_NameKey", table: "Players", column: "NameKey", unique: true);
    }

    private static string Folded(string column) =>
        LookAlikes.Zip(Latin).Aggregate(column, (text, pair) => $"replace({text}, '{pair.First}', '{pair.Second}')");
}
