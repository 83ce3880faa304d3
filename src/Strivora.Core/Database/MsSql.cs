using System.Data;
using System.Data.Common;

namespace Strivora.Core.Database;

/// <summary>A connection to a relational database, with one command bound to it.</summary>
public class MsSql : IDisposable
{
    public readonly DbConnection connection;
    public readonly DbCommand command;

    /// <summary>A reader that the caller keeps here to have it disposed with the rest.</summary>
    public DbDataReader? reader;

    public MsSql(DbProviderFactory provider, string connectionString)
    {
        connection = provider.CreateConnection() ?? throw new NotSupportedException("The provider has no connections.");
        connection.ConnectionString = connectionString;
        command = connection.CreateCommand();
    }

    public void Open()
    {
        if (connection.State != ConnectionState.Open)
            connection.Open();
    }

    public void Close()
    {
        if (connection.State != ConnectionState.Closed)
            connection.Close();
    }

    public virtual void Dispose()
    {
        reader?.Dispose();
        command.Dispose();
        connection.Dispose();
        GC.SuppressFinalize(this);
    }
}
