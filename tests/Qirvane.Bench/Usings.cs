global using Qirvane.Testing.Journeys;
