// Writes the word lists that npm packages only hold inside JavaScript modules as plain JSON
// under wordsrc/ (git-ignored), so the generator reads every source as a file.
'use strict';
const fs = require('fs');
const path = require('path');

const out = path.join(__dirname, 'wordsrc');
fs.mkdirSync(out, { recursive: true });

const write = (name, words) =>
  fs.writeFileSync(path.join(out, name), JSON.stringify(words.filter((w) => typeof w === 'string')));

write('russian-bad-words.json', require('russian-bad-words').flatWords);
write('italian-badwords-list.json', require('italian-badwords-list/lib/array.js'));
