-- Times are Unix milliseconds, except in the ledger, which keeps the game's ticks.

CREATE TABLE IF NOT EXISTS accounts (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created INTEGER NOT NULL
) STRICT;

-- The name is hashed too, because the name of a platform login is also its password.
CREATE TABLE IF NOT EXISTS logins (
  name_hash BLOB PRIMARY KEY,
  password_hash BLOB NOT NULL,
  kind TEXT NOT NULL,
  account INTEGER NOT NULL REFERENCES accounts,
  UNIQUE (account, kind)
) STRICT;

CREATE TABLE IF NOT EXISTS passes (
  hash BLOB PRIMARY KEY,
  kind TEXT NOT NULL,
  account INTEGER NOT NULL REFERENCES accounts,
  expires INTEGER NOT NULL
) STRICT;
CREATE INDEX IF NOT EXISTS passes_by_expiry ON passes (expires);
CREATE INDEX IF NOT EXISTS passes_by_account ON passes (account, kind);

CREATE TABLE IF NOT EXISTS players (
  id INTEGER PRIMARY KEY REFERENCES accounts,
  level INTEGER NOT NULL DEFAULT 1,
  experience INTEGER NOT NULL DEFAULT 0,
  held_experience INTEGER NOT NULL DEFAULT 0,
  free_credits INTEGER NOT NULL,
  free_credits_since INTEGER NOT NULL,
  paid_credits INTEGER NOT NULL,
  assists INTEGER NOT NULL,
  fragments INTEGER NOT NULL,
  -- The bits that the ledger's counted entries add up to; null until a ledger from before the balance was kept is reckoned.
  bits INTEGER
) STRICT;

CREATE TABLE IF NOT EXISTS ledger (
  id INTEGER PRIMARY KEY,
  player INTEGER NOT NULL REFERENCES players,
  identity TEXT NOT NULL,
  source TEXT NOT NULL,
  goods TEXT NOT NULL,
  content TEXT NOT NULL,
  sku TEXT NOT NULL,
  order_id TEXT NOT NULL,
  ticks INTEGER NOT NULL,
  cost INTEGER NOT NULL,
  finished INTEGER NOT NULL,
  -- Whether the entry adds to the bits and owns its item. Others are kept for the player's devices only.
  counted INTEGER NOT NULL DEFAULT 0,
  UNIQUE (player, identity)
) STRICT;

CREATE TABLE IF NOT EXISTS records (
  player INTEGER NOT NULL REFERENCES players,
  map TEXT NOT NULL,
  score INTEGER NOT NULL,
  perfect INTEGER NOT NULL,
  good INTEGER NOT NULL,
  miss INTEGER NOT NULL,
  combo INTEGER NOT NULL,
  flags INTEGER NOT NULL,
  narrow INTEGER NOT NULL,
  accel INTEGER NOT NULL,
  plays INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (player, map)
) STRICT;

CREATE TABLE IF NOT EXISTS scores (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  map TEXT NOT NULL,
  player INTEGER NOT NULL REFERENCES players,
  name TEXT NOT NULL,
  score INTEGER NOT NULL,
  time INTEGER NOT NULL,
  UNIQUE (map, player)
) STRICT;
CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (map, score DESC, id);

CREATE TABLE IF NOT EXISTS wave_levels (
  player INTEGER NOT NULL REFERENCES players,
  class INTEGER NOT NULL,
  level INTEGER NOT NULL,
  PRIMARY KEY (player, class)
) STRICT;

-- An entry carries the terms it was made on, so its result can be paid after the schedule has moved on.
CREATE TABLE IF NOT EXISTS entries (
  code_hash BLOB PRIMARY KEY,
  player INTEGER NOT NULL REFERENCES players,
  wave_class INTEGER NOT NULL,
  chart_level INTEGER NOT NULL,
  paid INTEGER NOT NULL,
  featured_avatar INTEGER NOT NULL,
  reply BLOB,
  -- The chart or wave test played, when it was entered, the least time its play takes, and the notes of each of its charts.
  -- Entries made before these were kept have none of them.
  played TEXT,
  made INTEGER,
  length_ms INTEGER,
  notes TEXT
) STRICT;

CREATE TABLE IF NOT EXISTS replies (
  player INTEGER NOT NULL REFERENCES players,
  path TEXT NOT NULL,
  request_key TEXT NOT NULL,
  body BLOB NOT NULL,
  expires INTEGER NOT NULL,
  -- A hash of the request's fields, so that a key sent again with other fields is refused.
  fingerprint BLOB,
  PRIMARY KEY (player, path, request_key)
) STRICT;
CREATE INDEX IF NOT EXISTS replies_by_expiry ON replies (expires);

-- Always empty: the health check writes a row and takes it out again, to learn whether the database can be written.
CREATE TABLE IF NOT EXISTS health_checks (
  id INTEGER PRIMARY KEY
) STRICT;
