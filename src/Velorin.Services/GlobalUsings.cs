global using System.Globalization;
global using System.Text.Json;
global using System.Text.Json.Serialization;
global using Velorin.Services.Accounts;
global using Velorin.Services.Content;
global using Velorin.Services.Http;
global using Velorin.Services.Players;
global using Velorin.Services.Storage;
